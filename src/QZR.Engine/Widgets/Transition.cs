namespace QZR.Engine;

/// <summary>
/// Fades and scales a widget in when it is shown and out when it is hidden, in real time. It is only a way of drawing:
/// the widget works from its first frame and is inactive from the moment it is hidden.
/// </summary>
public sealed class Transition : Component, IBrushChange
{
    private double _changedAt;
    private float _presenceWhenHidden;

    public float Seconds { get; init; } = 0.2f;

    /// <summary>The scale that it grows from and shrinks to.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The offset that it slides in from.</summary>
    public Vector2 Slide { get; init; }

    public bool Fades { get; init; } = true;

    /// <summary>Off for a page that another one replaces at once.</summary>
    public bool Lingers { get; init; } = true;

    internal bool IsLeaving => Lingers && Presence > 0;

    /// <summary>Whether it is partway through coming in or going out.</summary>
    public bool IsChanging => Presence is > 0 and < 1;

    private float Elapsed => (float)(Time.RealNow - _changedAt) / Seconds;

    private float Presence => Math.Clamp(IsRunning ? Elapsed : _presenceWhenHidden - Elapsed * 1.6f, 0, 1);

    void IBrushChange.Change(ref Brush brush)
    {
        var presence = Presence;
        if (presence >= 1)
            return;
        var left = presence - 1;
        var overshooting = 1 + left * left * (2.7f * left + 1.7f);
        var scale = Matrix3x2.CreateScale(float.Lerp(Scale, 1, overshooting), Owner.Rect!.Box.Centre);
        brush.Transform = scale * Matrix3x2.CreateTranslation(Slide * left * left) * brush.Transform;
        if (Fades)
            brush.Opacity *= 1 - left * left;
    }

    protected internal override void BecameActive() => _changedAt = Time.RealNow;

    protected internal override void BecameInactive() => (_presenceWhenHidden, _changedAt) = (MathF.Min(Elapsed, 1), Time.RealNow);
}
