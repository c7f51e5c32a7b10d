namespace QZR.Gamelogic.Gameplay;

/// <summary>Follows the finger in place of a card: as a card over the strip, and as something on the ground above it.</summary>
internal abstract class QZRDragGhostComponent : QZRLogicZirnBehaviour
{
    /// <summary>On the strip's canvas: above this height the finger is over the board.</summary>
    public const float StripTop = -650;

    internal required Canvas _canvas;
    internal required SceneObject _cardHolder;

    private Routine? _dragCoroutine;

    public bool IsDragging => _dragCoroutine != null;

    protected Vector2 TouchPoint => StaticManager.GetTouchPosition().AsVector2();

    /// <summary>Where a dragged thing floats under the finger; the origin when the finger is not over the ground.</summary>
    protected static Vector3 GroundPoint =>
        Camera.Main!.GetTouchedGround() is { } ground ? ground with { Y = QZRHeroPrefabComponent.DragHeight } : default;

    protected void StartFollowing()
    {
        Follow();
        StopAndStartCoroutine(ref _dragCoroutine, DragCoroutine());
    }

    protected void StopFollowing()
    {
        _cardHolder.SetActive(false);
        StopWithNullifyCoroutine(ref _dragCoroutine);
    }

    /// <summary>Catches up with the finger. A release calls it too, since the finger may have jumped in its last frame.</summary>
    protected void Follow()
    {
        var point = _canvas.Owner.Rect!.ToLocal(TouchPoint);
        var isOverBoard = point.Y > StripTop && QZRDragHandlerComponent.Instance.IsDragEnabled;
        _cardHolder.Rect!.AnchoredPosition = point;
        _cardHolder.SetActive(!isOverBoard);
        if (isOverBoard)
            OnOverBoard();
        else
            OnOverStrip();
    }

    protected abstract void OnOverBoard();

    protected abstract void OnOverStrip();

    private IEnumerable<Wait> DragCoroutine()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Follow();
        }
    }
}
