/*
 * Supplies loose natural scenery, and the faceting step that gives many props their cut look.
 * Boulder and Blossom return bare shapes for use inside other models, while the rest return
 * finished props in the caller's colour. Chiselled wraps a shape without meshing it: the work is
 * done when the result is meshed, at the detail asked for then.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Stones, flowers and crystals, which grow on every map and on some of its creatures.</summary>
internal static class Scenery
{
    /// <summary>A lumpy, chiselled ball; each seed gives other lumps.</summary>
    public static Shape Boulder(float radius, Color color, int seed = 0) => new Shape(_ => Sphere(1, color).ToMesh(detail: 0.24f))
        .Map(vertex => vertex with
        {
            Position = vertex.Position * (1 + 0.13f * MathF.Sin(seed * 2.4f + Vector3.Dot(vertex.Position, At(5.1f, 3.7f, 7.3f)))),
        })
        .Scale(radius).Turn(x: seed * 9 % 25, y: seed * 47).Chiselled();

    /// <summary>Five petals round a yellow heart, facing up.</summary>
    public static Shape Blossom(float radius, Color petals) =>
        (Dome(0.5f, petals).Scale(1, 0.5f, 1.2f).Move(0, 0, 0.7f).Around(5) + Dome(0.42f, Gold).Up(0.12f)).Detail(0.7f).Scale(radius);

    /// <summary>
    /// Seeds 1, 2 and 3 give different lumps, tilts of 9, 18 and 2 degrees and turns of 47, 94 and
    /// 141. Each stone's centre is lower than its radius, so it sits sunk in the ground.
    /// </summary>
    public static Prop Rocks(Color color) => new(1.4f,
        Boulder(1.15f, color, seed: 1).Up(0.45f),
        Boulder(0.65f, color.Darker(0.08f), seed: 2).Move(1, 0.2f, 0.6f),
        Boulder(0.4f, color, seed: 3).Move(-0.7f, 0.1f, 1));

    public static Prop Pebbles(Color color) =>
        new(0.45f, Boulder(0.34f, color, seed: 4).Up(0.08f), Boulder(0.2f, color, seed: 5).Move(0.45f, 0.05f, 0.2f));

    public static Prop Tuft(Color color) =>
        new(0.35f, Spike(0.13f, 0.75f, color).Turn(x: 24).Around(4).Fade(color.Lighter(0.3f), 0.1f, 0.7f)) { IsOutlined = false };

    public static Prop Crystals(Color color)
    {
        // Fade comes before Chiselled, which lightens whatever colour each corner already has.
        var shard = Lathe(color, (0.25f, 0), (0.42f, 1.5f), (0, 2.2f)).Detail(0.4f).Fade(color.Lighter(0.55f), 0.4f, 2.2f).Chiselled();
        // The small shards are tilted and moved off the centre before Around copies them, so each
        // leans its own way.
        return new Prop(1, shard, shard.Scale(0.62f).Turn(x: 32).Move(0, 0, 0.25f).Around(3)) { Light = color };
    }

    /// <summary>With flat faces, each a little lighter the more it looks up.</summary>
    public static Shape Chiselled(this Shape shape) => new(detail =>
    {
        var (smooth, cut) = (shape.ToMesh(detail), new MeshBuilder());
        for (var i = 0; i < smooth.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            // The order of the corners decides which side the normal points to; swapping two would
            // lighten the undersides instead.
            var normal = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
            // The three corners share one normal, which makes the face flat. A face looking
            // straight up gains 0.16, one at 45 degrees 0.08, and upright or downward faces
            // nothing.
            foreach (var corner in (ReadOnlySpan<Vertex>)[a, b, c])
                cut.Add(corner.Position, normal, corner.Color.Lighter(0.16f * Math.Max(normal.Y, 0) * normal.Y));
            // Corners are not shared between triangles, so the new vertices are numbered just as
            // the old index list runs.
            cut.Triangle(i, i + 1, i + 2);
        }

        return cut.ToMesh();

        Vertex Corner(int index) => smooth.Vertices[smooth.Indices[index]];
    });
}
