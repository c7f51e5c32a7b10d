using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The plan that the lobby's dioramas share: a floating rock with a path up to a landmark at its back.</summary>
internal static class Island
{
    public const float LandmarkZ = -4;

    private const float Radius = 10;

    public static Landscape Blank(Color top, Color rock)
    {
        var land = new Landscape(new Vector2(-Radius), new Vector2(Radius));
        var turf = Lathe(top.Darker(0.12f), (0, -0.9f), (Radius - 0.2f, -0.9f), (Radius + 0.3f, -0.45f), (Radius, -0.02f), (0, -0.02f));
        var crag = Lathe(rock, (0, -9), (2.2f, -7), (5.4f, -5.2f), (8.2f, -3), (Radius - 0.4f, -0.8f)).Detail(0.14f).Map(Roughened);
        var drifting = Scenery.Boulder(1, rock, seed: 1).Move(-9.6f, -5.4f, 2) + Scenery.Boulder(0.75f, rock, seed: 2).Move(9, -6, 3)
            + Scenery.Boulder(0.45f, rock, seed: 3).Move(7, -7.8f, 3);
        var drips = Ellipsoid(1.5f, 0.75f, 0.7f, top.Darker(0.12f)).Detail(0.6f).Move(0, -0.8f, Radius - 0.55f).Around(15);
        land.Put(new Prop(0, turf, drips, (crag + drifting).Fade(Color.Lerp(rock, Palette.Ink, 0.45f), -2, -10).Chiselled()), 0, 0);
        land.Paint(Ground.Disc(Radius, top));
        return land;
    }

    public static Shape Path(Color color, float rim = 0) => Ground.Road(color, LandmarkZ, Radius - 0.4f, z => 2.1f + 0.07f * z + rim, wander: 0.35f);

    public static void Pond(Landscape land, Color bank, Color water)
    {
        var pond = new[] { Ground.Patch(2.5f, 2.3f, bank), Ground.Patch(2.1f, 1.9f, water), Ground.Ripple(1.6f, water.Lighter(0.6f)) };
        land.Paint([.. pond.Select(coat => coat.Move(6, 0, 3.8f))]);
        land.Reserve(6, 3.8f, 2.9f);
    }

    public static void Crown(Landscape land, Prop landmark)
    {
        land.Put(landmark, 0, LandmarkZ);
        land.Reserve(0, LandmarkZ, 6.5f);
    }

    public static bool Inland(float x, float z) => x * x + z * z < 60;

    public static bool OffPath(float x, float z) => x * x + z * z < 84 && MathF.Abs(x) > 3.2f;

    private static Vertex Roughened(Vertex vertex) => vertex with
    {
        Position = vertex.Position + MathF.Sin(Vector3.Dot(vertex.Position, At(1.7f, 2.3f, 2.9f))) * Math.Min(0.8f, -0.3f * vertex.Position.Y - 0.2f) * vertex.Normal,
    };
}
