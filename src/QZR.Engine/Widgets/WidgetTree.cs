/*
 * Draws a tree of widgets and finds those under a point, in two recursions that carry coordinates
 * down from parent to child. Painting takes the parent first and its children in order, so later
 * ones cover earlier ones; casting goes the other way round, which puts the topmost hit first.
 */
namespace QZR.Engine;

/// <summary>The two walks over a tree of widgets: drawing it, and finding what lies under a point.</summary>
internal static class WidgetTree
{
    private static readonly Brush Plain = new(Matrix3x2.Identity, Canvas.Bounds);

    public static void Paint(Canvas canvas, IPainter painter) => Paint(canvas.Owner, Plain, painter, unmirror: false);

    public static void Paint(WorldCanvas canvas, Camera camera, IPainter painter)
    {
        var root = canvas.Owner;
        var place = camera.ToCanvas(root.Position, out var scale);
        if (scale <= 0)
            return;
        var transform = Matrix3x2.CreateScale(Vector2.Abs(root.Scale.AsVector2()) * scale) * Matrix3x2.CreateTranslation(place);
        Paint(root, Plain with { Transform = transform }, painter, unmirror: true);
    }

    /// <summary>Appends the hits, topmost first.</summary>
    public static void Cast(SceneObject node, Vector2 point, List<SceneObject> hits)
    {
        var inside = node.Rect!.Box.Contains(point);
        // Outside its box a scroll view takes its content out of reach; other widgets still pass
        // the point on to children that stick out.
        if ((!inside && node.Get<ScrollView>() != null) || node.Get<CanvasGroup>() is { TakesPointer: false })
            return;
        for (var i = node.Children.Length - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child is { IsShown: true, Rect: not null } && Matrix3x2.Invert(Rect.Flatten(child.LocalMatrix), out var toChild))
                Cast(child, Vector2.Transform(point, toChild), hits);
        }

        if (inside && node.Rect.CatchesPointer)
            hits.Add(node);
    }

    private static void Paint(SceneObject node, Brush brush, IPainter painter, bool unmirror)
    {
        brush.Opacity *= node.Opacity;
        if (brush.Opacity <= 0)
            return;
        // The changes all come before the painting, so that each painted component gets the
        // finished brush, whatever the order of components.
        foreach (var component in node.Components)
            (component as IBrushChange)?.Change(ref brush);
        foreach (var component in node.Components)
        {
            if (component is IPainted painted && component.Enabled)
                painted.Paint(painter, brush);
        }

        foreach (var child in node.Children)
        {
            // A hidden widget is still drawn while its transition plays out, though Cast already
            // passes it by.
            if (child.Rect is null || !(child.IsShown || child.Get<Transition>() is { IsLeaving: true }))
                continue;
            var local = Rect.Flatten(child.LocalMatrix);
            // Flipping x ahead of the child's matrix undoes the mirroring but keeps its place:
            // scale -1 at x = 5 becomes scale 1 at x = 5.
            if (unmirror && local.GetDeterminant() < 0)
                local = Matrix3x2.CreateScale(-1, 1) * local;
            Paint(child, brush with { Transform = local * brush.Transform }, painter, unmirror);
        }
    }
}
