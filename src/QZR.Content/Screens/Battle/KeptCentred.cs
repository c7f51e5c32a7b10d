namespace QZR.Content.Screens.Battle;

/// <summary>Lowers its widget by half the room that a growing column leaves empty, and glides up as the column fills it.</summary>
internal sealed class KeptCentred(SceneObject column, float room) : Component
{
    private const float Briskness = 9;

    /// <summary>Until this is shown, the widget waits lower down, clear of the fight.</summary>
    public SceneObject? Cue { get; init; }

    private float Drop => Cue is { IsShown: false } ? room : MathF.Max(0, room - column.Rect!.Size.Y) / 2;

    protected override void BecameActive() => Owner.Rect!.AnchoredPosition = new Vector2(0, -Drop);

    protected override void LateFrame()
    {
        var rect = Owner.Rect!;
        rect.AnchoredPosition = Vector2.Lerp(new Vector2(0, -Drop), rect.AnchoredPosition, MathF.Exp(-Briskness * Time.RealDelta));
    }
}
