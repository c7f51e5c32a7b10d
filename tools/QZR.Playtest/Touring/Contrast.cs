using QZR.Content.Kit;

namespace QZR.Playtest.Touring;

/// <summary>
/// Measures, in a picture of the game, how each text of the screens stands out from what lies behind it, as a contrast ratio of
/// relative luminances. Every text wears a dark outline: a text reads when its fill stands out from the ground, or when its fill
/// stands out from the outline and the outline from the ground. The outline's own pixels are never taken for the ground.
/// </summary>
internal static class Contrast
{
    public const float Least = 4.5f;

    // Shares of the font size: where the glyphs reach around their origins, and how far around them the ground is sampled.
    private static readonly Vector2 GlyphMin = new(-0.02f, -0.2f), GlyphMax = new(0.62f, 0.78f);
    private const float Ground = 0.3f;

    // Shades of the ground within this ratio of each other count as one; one that so many of its pixels share is a part of it.
    private const float Alike = 1.08f;
    private const float Dense = 0.15f;

    // Surfaces that hide whatever they are drawn over.
    private static readonly HashSet<string> Opaque = ["Page", "Plate", "Button", "Surface"];

    /// <summary>The texts that fall short, each with the ratio that it reaches and the colour of its ground.</summary>
    public static IEnumerable<(Label Label, float Ratio, string Ground)> Check(App app, byte[] rgba, int width, int height)
    {
        var scale = width / Canvas.Width;
        var canvases = app.Stage.Root.GetInTree<Canvas>().Where(canvas => canvas.Owner.IsActive).ToArray();
        var passing = canvases.SelectMany(canvas => canvas.Owner.Children.ToArray()
                .Where(overlay => overlay.IsActive && overlay.Tree().Any(IsMoving))
                .Select(overlay => (canvas.Order, overlay.Rect!.Bounds)))
            .ToArray();
        var flying = canvases.SelectMany(canvas => canvas.Owner.GetInTree<ParticleEmitter>()).Where(IsBurst).SelectMany(Particles).ToArray();
        // In the order of drawing: canvas by canvas, from the lowest, each in tree order. What comes later may cover a text.
        var drawn = canvases.OrderBy(canvas => canvas.Order)
            .SelectMany(canvas => canvas.Owner.Tree().Where(node => node.IsActive).Select(node => (Canvas: canvas, Node: node)))
            .ToArray();
        var nodes = Array.ConvertAll(drawn, entry => entry.Node);
        for (var i = 0; i < drawn.Length; i++)
        {
            var canvas = drawn[i].Canvas;
            if (drawn[i].Node.Get<Label>() is not { } label || !IsSeen(app, canvas, label) || Extent(label) is not { } text
                || IsSettling(label, canvas, passing) || IsCovered(label, text, nodes.AsSpan(i + 1)))
                continue;
            var margin = new Vector2(label.FontSize * Ground * Scale(label));
            if (flying.Any(new Box(text.Min - margin, text.Max + margin).Overlaps))
                continue;
            var picture = new Picture(rgba, width, height, scale);
            var (ratio, ground) = picture.Ratio(text, margin.X, Picture.Luminance(label.Outline));
            if (ratio < Least)
                yield return (label, ratio, ground);
        }
    }

    /// <summary>
    /// The texts that a player reads where the area lies, other than those of <paramref name="except"/>: shown, and under nothing
    /// that hides them or puts them out of reach, as a dimmed screen, whatever <paramref name="except"/> itself does.
    /// </summary>
    public static IEnumerable<Label> ReadableUnder(App app, Box area, SceneObject except)
    {
        var drawn = app.Stage.Root.GetInTree<Canvas>().Where(canvas => canvas.Owner.IsActive).OrderBy(canvas => canvas.Order)
            .SelectMany(canvas => canvas.Owner.Tree().Where(node => node.IsActive && !IsInside(node, except))
                .Select(node => (Canvas: canvas, Node: node)))
            .ToArray();
        var nodes = Array.ConvertAll(drawn, entry => entry.Node);
        for (var i = 0; i < drawn.Length; i++)
        {
            if (drawn[i].Node.Get<Label>() is { } label && IsSeen(app, drawn[i].Canvas, label) && Extent(label) is { } text
                && text.Overlaps(area) && !IsCovered(label, text, nodes.AsSpan(i + 1)))
                yield return label;
        }
    }

    // A text is judged as it rests: not while it, or what holds it, comes in or goes, nor while a passing overlay lies over it.
    private static bool IsSettling(Label label, Canvas canvas, (int Order, Box Bounds)[] passing)
    {
        for (var node = label.Owner; node != null; node = node.Parent)
        {
            if (IsMoving(node))
                return true;
        }

        var centre = label.Owner.Rect!.Bounds.Centre;
        return passing.Any(overlay => overlay.Order > canvas.Order && overlay.Bounds.Contains(centre));
    }

    // A burst, as of confetti, passes over the words in a moment; a steady stream, as of embers, belongs to the ground.
    private static bool IsBurst(ParticleEmitter emitter) => emitter.Owner.IsActive && emitter.Style.Rate <= 0 && emitter.Count > 0;

    private static IEnumerable<Box> Particles(ParticleEmitter emitter)
    {
        var matrix = Flatten(emitter.Owner.WorldMatrix);
        for (var i = 0; i < emitter.Count; i++)
        {
            var look = emitter.LookOf(i);
            var centre = emitter.Style.StaysBehind ? look.Position.AsVector2() : Vector2.Transform(look.Position.AsVector2(), matrix);
            yield return Box.Around(centre, new Vector2(look.Size * (emitter.Style.StaysBehind ? 1 : MathF.Sqrt(MathF.Abs(matrix.GetDeterminant())))));
        }
    }

    private static bool IsMoving(SceneObject node) =>
        node.Get<Animator>() is { IsPlayingOnce: true } || node.Get<Transition>() is { IsChanging: true };

    // Under a solid surface that is drawn after it, as an empty list's words under its first entry.
    private static bool IsCovered(Label label, Box text, ReadOnlySpan<SceneObject> later)
    {
        foreach (var node in later)
        {
            if (node.Get<Image>() is { } image && Opaque.Contains(image.Sprite?.Name ?? "Surface") && image.Color.A >= 0.99f
                && !IsInside(node, label.Owner) && Shown(node) is var box && box.Contains(text.Min) && box.Contains(text.Max)
                && IsOpaque(node))
                return true;
        }

        return false;
    }

    // Where a widget shows: in its box, cut to the scroll views that hold it.
    private static Box Shown(SceneObject node)
    {
        var box = node.Rect!.Bounds;
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.Get<ScrollView>() != null)
                box = box.Intersect(parent.Rect!.Bounds);
        }

        return box;
    }

    private static bool IsOpaque(SceneObject node)
    {
        for (var parent = node; parent != null; parent = parent.Parent)
        {
            if (parent.Opacity < 0.99f)
                return false;
        }

        return true;
    }

    // Shown, not faded, and not under a panel or an overlay that does not hold it.
    private static bool IsSeen(App app, Canvas canvas, Label label)
    {
        if (!label.Owner.IsActive || string.IsNullOrWhiteSpace(label.Text) || label.Glyphs.IsEmpty)
            return false;
        var centre = label.Owner.Rect!.Bounds.Centre;
        for (var node = label.Owner; node != null; node = node.Parent)
        {
            if (node.Opacity < 0.05f || node.Get<ScrollView>() is { } view && !view.Owner.Rect!.Bounds.Contains(centre) || IsInactive(node))
                return false;
        }

        if (!Canvas.Bounds.Contains(centre))
            return false;
        if (app.Ui.HitAt(centre) is not { } top)
            return true;
        var topCanvas = top.GetInParents<Canvas>();
        if (topCanvas != canvas)
            return topCanvas is null || topCanvas.Order <= canvas.Order;
        return IsInside(top, Block(label.Owner)) && (top.GetInParents<Stacking>() is not { } overlay || IsInside(label.Owner, overlay.Owner));
    }

    // The words of what cannot be used, as a button that is off or a reward that is claimed, may recede.
    private static bool IsInactive(SceneObject node) =>
        node.Get<Greyscale>() is { Enabled: true } || node.Get<Button>() is { Interactable: false }
        || node.Children.ToArray().Any(child => child is { Name: "Claimed", IsActive: true });

    // What holds the text and takes the pointer: a button, a window, a page; or the whole canvas.
    private static SceneObject Block(SceneObject node)
    {
        for (var parent = node; parent.Parent != null; parent = parent.Parent)
        {
            if (parent.Rect is { CatchesPointer: true } || parent.Get<Canvas>() != null)
                return parent;
        }

        return node;
    }

    private static bool IsInside(SceneObject node, SceneObject ancestor)
    {
        for (var parent = node; parent != null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }

        return false;
    }

    private static float Scale(Label label) => Flatten(label.Owner.WorldMatrix) is var m ? MathF.Sqrt(MathF.Abs(m.GetDeterminant())) : 1;

    // The box of the glyphs on the canvas.
    private static Box? Extent(Label label)
    {
        var matrix = Flatten(label.Owner.WorldMatrix);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in label.Glyphs)
        {
            foreach (var corner in new[] { GlyphMin, GlyphMax })
            {
                var point = Vector2.Transform(glyph.Origin + corner * glyph.Size, matrix);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return min.X < max.X ? new Box(min, max) : null;
    }

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private readonly record struct Picture(byte[] Rgba, int Width, int Height, float Scale)
    {
        /// <param name="ink">The luminance of the text's outline, whose pixels may spill past the glyphs' box.</param>
        public (float Ratio, string Ground) Ratio(Box text, float ground, float ink)
        {
            var (inside, around) = (new List<float>(), new List<(float Luminance, int Pixel)>());
            var outer = new Box(text.Min - new Vector2(ground), text.Max + new Vector2(ground));
            var (left, top) = Pixel(new Vector2(outer.Min.X, outer.Max.Y));
            var (right, bottom) = Pixel(new Vector2(outer.Max.X, outer.Min.Y));
            var (textLeft, textTop) = Pixel(new Vector2(text.Min.X, text.Max.Y));
            var (textRight, textBottom) = Pixel(new Vector2(text.Max.X, text.Min.Y));
            var step = Math.Max(1, (int)(Scale * 2));
            for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y += step)
            {
                for (var x = Math.Max(0, left); x < Math.Min(Width, right); x += step)
                {
                    var isText = x >= textLeft && x < textRight && y >= textTop && y < textBottom;
                    if (isText)
                        inside.Add(Luminance(x, y));
                    else
                        around.Add((Luminance(x, y), y * Width + x));
                }
            }

            if (inside.Count < 8 || around.Count < 8)
                return (float.PositiveInfinity, "");
            inside.Sort();
            around.Sort();
            var (dark, light) = (inside[inside.Count / 50], inside[inside.Count - 1 - inside.Count / 50]);
            var grounds = Grounds(around).ToArray();
            var (ratio, pixel) = grounds.Length > 0 ? grounds.MinBy(ground => ground.Ratio) : Judge(around[around.Count / 2]);
            return (ratio, $"#{Rgba[pixel * 4]:X2}{Rgba[pixel * 4 + 1]:X2}{Rgba[pixel * 4 + 2]:X2}");

            (float Ratio, int Pixel) Judge((float Luminance, int Pixel) ground)
            {
                // The fill is whichever extreme lies farther from the ground; the other is the outline, or the ground itself.
                var background = ground.Luminance;
                var (fill, outline) = Ratio(light, background) >= Ratio(dark, background) ? (light, dark) : (dark, light);
                return (MathF.Max(Ratio(fill, background), MathF.Min(Ratio(fill, outline), Ratio(outline, background))), ground.Pixel);
            }

            // The middle shade of the ground; but where few pixels share it, as on the edge between a button's gloss and its face, each
            // of the ground's two parts, its lower and its upper quarter.
            IEnumerable<(float Ratio, int Pixel)> Grounds(List<(float Luminance, int Pixel)> sorted)
            {
                if (IsPart(sorted, 0.5f) is { } middle)
                    return [Judge(middle)];
                var ground = sorted.Where(pixel => Ratio(pixel.Luminance, ink) >= Alike).ToList();
                if (ground.Count < 8)
                    ground = sorted;
                return new[] { IsPart(ground, 0.25f), IsPart(ground, 0.75f) }.OfType<(float, int)>().Select(Judge);
            }

            static (float Luminance, int Pixel)? IsPart(List<(float Luminance, int Pixel)> sorted, float share)
            {
                var ground = sorted[(int)(share * (sorted.Count - 1))];
                var alike = sorted.Count(other => Ratio(other.Luminance, ground.Luminance) < Alike);
                return alike >= sorted.Count * Dense ? ground : null;
            }
        }

        private (int X, int Y) Pixel(Vector2 point) =>
            ((int)((point.X + Canvas.Width / 2) * Scale), (int)((Canvas.Height / 2 - point.Y) * Scale));

        private float Luminance(int x, int y)
        {
            var i = (y * Width + x) * 4;
            return 0.2126f * Linear(Rgba[i]) + 0.7152f * Linear(Rgba[i + 1]) + 0.0722f * Linear(Rgba[i + 2]);
        }

        public static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

        private static float Linear(byte channel) => Linear(channel / 255f);

        private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

        private static float Ratio(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }
}
