namespace QZR.Engine;

/// <summary>The root of a tree of widgets that covers the whole picture. Its origin is at the centre, y up.</summary>
public sealed class Canvas : Component
{
    public const float Width = 1080;
    public const float Height = 2160;

    public static readonly Box Bounds = Box.Around(default, new Vector2(Width, Height));

    /// <summary>Canvases of a higher order are drawn later and pressed first.</summary>
    public int Order { get; init; }

    /// <summary>Everything on this canvas that catches the pointer at the point, topmost first; the list is cleared first.</summary>
    public void Cast(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        if (IsRunning)
            WidgetTree.Cast(Owner, point, hits);
    }

    protected internal override void Created() => Owner.Rect = new Rect { Extent = Bounds.Size };

    protected internal override void BecameActive()
    {
        var canvases = App.Current.Ui.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected internal override void BecameInactive() => App.Current.Ui.Canvases.Remove(this);
}
