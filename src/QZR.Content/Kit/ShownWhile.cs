namespace QZR.Content.Kit;

/// <summary>Shows a widget for as long as something holds that the game raises no event for. It cannot sit on that widget.</summary>
internal sealed class ShownWhile(SceneObject widget, Func<bool> holds) : Component
{
    private float _heldFor;

    /// <summary>Real seconds for which it must have held, so that a passing state shows nothing.</summary>
    public float Patience { get; init; }

    protected override void LateFrame()
    {
        _heldFor = holds() ? _heldFor + Time.RealDelta : 0;
        widget.SetActive(_heldFor > Patience);
    }
}
