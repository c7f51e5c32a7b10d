namespace QZR.Engine;

/// <summary>Lets the player set a slider by pressing or dragging along this object's rectangle, from left to right.</summary>
public sealed class SliderGrip : Component, IPointerHandler
{
    private bool _isHeld;

    public required Slider Slider { get; init; }

    /// <summary>A child that is kept at the slider's value.</summary>
    public required SceneObject Knob { get; init; }

    public void OnPointerDown(Vector2 position) => _isHeld = true;

    public void OnPointerUp(Vector2 position) => _isHeld = false;

    protected internal override void Created() => Owner.Rect!.CatchesPointer = true;

    internal override void Arrange()
    {
        var track = Owner.Rect!.Box;
        if (_isHeld && Slider is { Interactable: true, Enabled: true })
        {
            var along = Owner.Rect.ToLocal(App.Current.Input.Pointer).X - track.Min.X;
            Slider.Value = float.Lerp(Slider.Min, Slider.Max, along / track.Size.X);
        }

        var centre = track.Centre with { X = track.Min.X + track.Size.X * Slider.Fraction };
        Knob.Rect!.PlaceCorner(centre - Knob.Rect.Size / 2);
    }
}
