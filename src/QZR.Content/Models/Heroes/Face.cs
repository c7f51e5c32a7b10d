using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Features and hair, measured from the centre of a biped's head.</summary>
internal static class Face
{
    private const float Surface = Biped.HeadRadius + 0.012f;

    public static Shape Skull(Color skin) => Sunlit(Sphere(Biped.HeadRadius, skin));

    /// <summary>A head with eyes and rosy cheeks.</summary>
    public static Shape Bright(Color skin, Color iris) =>
        Skull(skin) + Eyes(iris) + Mark(Spot(0.14f, 0.085f, Color.Lerp(skin, Blush, 0.8f)), 0.54f, -0.31f).Mirror();

    public static Shape Eyes(Color iris)
    {
        var eye = Spot(0.15f, 0.2f, Ink)
            + Spot(0.09f, 0.065f, iris).Move(0, -0.1f, 0.008f)
            + Spot(0.058f, 0.062f, White).Move(-0.04f, 0.07f, 0.016f);
        return Mark(eye, -0.33f, -0.06f) + Mark(eye, 0.33f, -0.06f);
    }

    /// <param name="frown">Degrees by which they slope down towards the nose.</param>
    public static Shape Brows(Color color, float frown, float y = 0.2f) =>
        Mark(Decal(color, (-0.18f, -0.045f), (0.19f, -0.02f), (0.17f, 0.04f), (-0.16f, 0.06f)).Turn(z: frown).Move(0, 0, 0.02f), 0.33f, y)
            .Mirror();

    public static Shape Lashes => Mark(Decal(Ink, (-0.02f, 0.19f), (0.12f, 0.03f), (0.25f, 0.2f)), 0.33f, -0.06f).Mirror();

    public static Shape Smile =>
        Mark(Decal(Ink, Symmetric((0, -0.075f), (0.075f, -0.05f), (0.135f, 0.02f), (0.11f, 0.035f), (0.06f, -0.005f), (0, -0.02f))),
            0, -0.35f);

    public static Shape Grin => Mark(
        Decal(Crimson.Darker(0.35f), Symmetric((0, -0.15f), (0.09f, -0.12f), (0.15f, -0.04f), (0.16f, 0.04f)))
        + Spot(0.08f, 0.045f, Blush).Move(0, -0.095f, 0.008f), 0, -0.34f);

    public static Shape Fangs => Mark(Decal(White, (0.04f, 0.04f), (0.14f, 0.04f), (0.09f, -0.08f)).Move(0, 0, 0.016f).Mirror(), 0, -0.34f);

    public static Shape Nose(Color skin) => Sphere(0.14f, Color.Lerp(skin, Blush, 0.55f)).Move(0, -0.21f, 0.92f);

    public static Shape Moustache(Color color) =>
        Tube(color, (At(0.04f, -0.35f, 0.9f), 0.09f), (At(0.27f, -0.44f, 0.84f), 0.13f), (At(0.58f, -0.35f, 0.76f), 0.02f)).Mirror();

    public static Shape PointedEars(Color skin) =>
        Spike(0.2f, 0.55f, skin).Scale(1, 1, 0.6f).Turn(z: -65).Move(0.82f, -0.12f, 0.12f).Mirror();

    /// <summary>Hair, a cap or a helmet: it covers the crown and the nape, and leaves the face free.</summary>
    public static Shape Cap(Color color, float radius = 1) => Dome(radius, color, latitude: -8).Turn(x: -36);

    /// <summary>A roll along the edge of a <see cref="Cap"/>.</summary>
    public static Shape CapRim(Color color, float thickness = 0.09f) => Torus(1, thickness, color).Up(-0.14f).Turn(x: -36);

    /// <summary>Covers all but an oval for the face.</summary>
    public static Shape Hood(Color color, Color rim) =>
        (Dome(1.04f, color, latitude: -36) + Torus(0.82f, 0.11f, rim).Up(-0.6f)).Turn(x: -88);

    /// <summary>Locks that hang over the forehead, swept to one side by that many degrees.</summary>
    public static Shape Fringe(Color color, int locks, float sweep = 0)
    {
        var hair = Shape.Group(Enumerable.Range(0, locks).Select(i => i - (locks - 1) / 2f).Select(place =>
            Decal(color, (-0.23f, 0.08f), (-0.2f, -0.2f), (0.02f, -0.4f), (0.2f, -0.17f), (0.23f, 0.08f))
                .Turn(z: sweep + place * 8).Move(place * 0.35f, 0.62f - MathF.Abs(place) * 0.05f, 0.002f * place)));
        return (hair + hair.Paint(color.Darker(0.5f)).Move(0, -0.045f, -0.025f)).OnBall(Biped.HeadRadius + 0.08f);
    }

    /// <summary>Lays something flat onto the face, that far from its middle.</summary>
    public static Shape Mark(Shape mark, float x, float y) => Sunlit(mark.Move(x, y, 0).OnBall(Surface));

    /// <summary>Shades the front as if it faced upwards, so that no shadow falls across the cheeks.</summary>
    public static Shape Sunlit(Shape shape) => shape.Map(vertex => vertex with
    {
        Normal = Vector3.Normalize(vertex.Normal + At(0, 0.85f, 0.3f) * MathF.Max(vertex.Normal.Z - 0.2f, 0)),
    });
}
