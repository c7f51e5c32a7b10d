namespace QZR.Engine;

/// <summary>
/// A window onto larger content, moved by dragging, inertia and the wheel. The content's anchor and pivot are at its top
/// (its left, when horizontal), so that position (0, 0) is its start. A disabled view still clips.
/// </summary>
public sealed class ScrollView : Component, IBrushChange
{
    private const float Friction = 4;
    private const float NotchSpeed = 900;

    private float _speed;

    public required Rect Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Axis);
        set => Content.AnchoredPosition += Axis * (Math.Clamp(value, 0, Range) - Offset);
    }

    public float Range => MathF.Max(0, Vector2.Dot(Content.Size - Owner.Rect!.Size, Vector2.Abs(Axis)));

    internal bool IsHeld { get; private set; }

    private Vector2 Axis => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    void IBrushChange.Change(ref Brush brush) => brush.Clip = brush.Clip.Intersect(Owner.Rect!.Box.Transformed(brush.Transform));

    protected internal override void Created() => Owner.Rect!.CatchesPointer = true;

    protected internal override void BecameInactive() => (_speed, IsHeld) = (0, false);

    internal void Halt() => _speed = 0;

    internal void Turn(float notches) => _speed -= notches * NotchSpeed;

    internal void Drag(Vector2 delta)
    {
        var distance = Vector2.Dot(delta, Axis);
        IsHeld = true;
        Offset += distance;
        _speed = float.Lerp(_speed, distance / MathF.Max(Time.RealDelta, 0.001f), 0.5f);
    }

    internal void LetGo() => IsHeld = false;

    internal override void Arrange()
    {
        Content.Owner.Get<Layout>()?.Arrange();
        if (IsHeld)
            return;
        var wanted = Offset + _speed * Time.RealDelta;
        Offset = wanted;
        _speed = wanted < 0 || wanted > Range || MathF.Abs(_speed) < 10 ? 0 : _speed * MathF.Exp(-Friction * Time.RealDelta);
    }
}
