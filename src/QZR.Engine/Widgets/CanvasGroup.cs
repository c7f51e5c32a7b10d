namespace QZR.Engine;

/// <summary>Fades its object and all below it as one, and can let the pointer pass through them.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get => Owner.Opacity;
        set => Owner.Opacity = value;
    }

    public bool TakesPointer { get; set; } = true;
}
