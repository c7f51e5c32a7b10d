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

/// <summary>Moves the top edge of a page down while the save notice stands over it, so that it covers nothing on the page.</summary>
internal sealed class RoomForNotice(float room) : Component
{
    private bool _made;

    protected override void LateFrame()
    {
        if (NoticePlace.IsNoticeShown == _made)
            return;
        _made = !_made;
        var (rect, change) = (Owner.Rect!, _made ? room : -room);
        rect.Extent -= new Vector2(0, change);
        rect.AnchoredPosition -= new Vector2(0, change / 2);
    }
}
