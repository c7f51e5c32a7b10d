using QZR.Core;

namespace QZR.Content.Kit;

/// <summary>
/// Where the save notice stands on a screen: a spot of the notice's size that covers nothing that the player reads there. Of the
/// places shown, the one shown last holds it; with none, the notice keeps to the top edge.
/// </summary>
internal sealed class NoticePlace : Component
{
    public static SceneObject Build(Vector2 edge, float margin) =>
        Widgets.Group("Save notice place").Sized(SaveNoticeSize.X, SaveNoticeSize.Y).Docked(edge, 0, margin).Running(new NoticePlace());

    /// <summary>A place beside a window shown over the screen, just above or below it; see <see cref="BesideWindow"/>.</summary>
    /// <param name="belowFirst">For a window at the top of a screen whose own top holds what the player reads.</param>
    public static SceneObject Beside(SceneObject window, bool belowFirst = false) => Widgets.Group("Save notice place")
        .Sized(SaveNoticeSize.X, SaveNoticeSize.Y).Running(new NoticePlace()).Running(new BesideWindow(window, belowFirst));

    /// <summary>A place at a spot of a screen that nothing else takes.</summary>
    public static SceneObject At(float x, float y) =>
        Widgets.Group("Save notice place").Sized(SaveNoticeSize.X, SaveNoticeSize.Y).At(x, y).Running(new NoticePlace());

    /// <summary>The notice's own size.</summary>
    public static readonly Vector2 SaveNoticeSize = new(760, 150);

    /// <summary>The place that holds the notice now, if any.</summary>
    public static NoticePlace? Current => App.Slot<Places>()?.Shown is [.., var last] ? last : null;

    /// <summary>Whether the save notice is up.</summary>
    public static bool IsNoticeShown => App.Slot<QZRSaveNoticeUIComponent>()?._notice.IsShown == true;

    protected override void BecameActive()
    {
        if (App.Slot<Places>() is null)
            App.SetSlot(new Places());
        App.Slot<Places>()!.Shown.Add(this);
    }

    protected override void BecameInactive() => App.Slot<Places>()?.Shown.Remove(this);

    protected override void Destroyed() => App.Slot<Places>()?.Shown.Remove(this);

    private sealed class Places
    {
        public List<NoticePlace> Shown { get; } = [];
    }
}

/// <summary>Puts the save notice where the screen's <see cref="NoticePlace"/> is.</summary>
internal sealed class KeptAtNoticePlace : Component
{
    private Rect? _home;
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position) _docked;

    protected override void Created()
    {
        var rect = Owner.Rect!;
        _docked = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
    }

    protected override void LateFrame()
    {
        var (rect, place) = (Owner.Rect!, NoticePlace.Current?.Owner.Rect);
        if (place == _home && place is null)
            return;
        _home = place;
        if (place is null)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = _docked;
            return;
        }

        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.Centre, Anchor.Centre, Anchor.Centre);
        rect.AnchoredPosition = Owner.Parent!.Rect!.ToLocal(place.Bounds.Centre);
    }
}

/// <summary>
/// Moves the top edge of a page down while the save notice stands over it, so that it covers nothing on the page; or, where a screen
/// has no room to spare, moves the whole of a part of it down.
/// </summary>
internal sealed class RoomForNotice(float room, bool movesWhole = false) : Component
{
    private bool _made;

    protected override void LateFrame()
    {
        if (NoticePlace.IsNoticeShown == _made)
            return;
        _made = !_made;
        var (rect, change) = (Owner.Rect!, _made ? room : -room);
        if (!movesWhole)
            rect.Extent -= new Vector2(0, change);
        rect.AnchoredPosition -= new Vector2(0, movesWhole ? change : change / 2);
    }
}

/// <summary>
/// Keeps the save notice off a window shown over the screen: its place stands just above the window, or else just below it, where
/// the notice covers only what the window has put out of reach. Where neither side has room, the place keeps to the top and the
/// window moves down, as far as the screen allows, while the notice is up.
/// </summary>
internal sealed class BesideWindow(SceneObject window, bool belowFirst) : Component
{
    private const float Gap = 10;
    private static readonly float Room = NoticePlace.SaveNoticeSize.Y + 2 * Gap;

    private float _moved;

    protected override void LateFrame()
    {
        var screen = Owner.GetInParents<Canvas>()?.Owner.Rect!.Bounds ?? Canvas.Bounds;
        var (top, bottom) = Reach();
        (top, bottom) = (top + _moved, bottom + _moved);
        float centre, move = 0;
        var (above, below) = (screen.Max.Y - top >= Room, bottom - screen.Min.Y >= Room);
        if (above && !(belowFirst && below))
        {
            centre = top + Room / 2;
        }
        else if (below)
        {
            centre = bottom - Room / 2;
        }
        else
        {
            centre = screen.Max.Y - Room / 2;
            move = NoticePlace.IsNoticeShown ? MathF.Min(top - (screen.Max.Y - Room), MathF.Max(0, bottom - screen.Min.Y - Gap)) : 0;
        }

        MoveWindow(move);
        var rect = Owner.Rect!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.Centre, Anchor.Centre, Anchor.Centre);
        rect.AnchoredPosition = Owner.Parent!.Rect!.ToLocal(new Vector2(screen.Centre.X, centre));
    }

    protected override void BecameInactive() => MoveWindow(0);

    private void MoveWindow(float down)
    {
        if (MathF.Abs(down - _moved) < 0.5f)
            return;
        window.Rect!.AnchoredPosition += new Vector2(0, _moved - down);
        _moved = down;
    }

    // The top and the bottom of the window with what stands out of it, such as its title's ribbon.
    private (float Top, float Bottom) Reach()
    {
        var box = window.Rect!.Bounds;
        var (top, bottom) = (box.Max.Y, box.Min.Y);
        foreach (var part in window.Children)
        {
            if (part != Owner && part.IsActive && part.Rect is { } rect)
                (top, bottom) = (MathF.Max(top, rect.Bounds.Max.Y), MathF.Min(bottom, rect.Bounds.Min.Y));
        }

        return (top, bottom);
    }
}
