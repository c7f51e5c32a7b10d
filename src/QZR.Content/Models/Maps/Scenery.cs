using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Stones and flowers, which grow on every map and on some of its creatures.</summary>
internal static partial class Scenery
{
    /// <summary>A lumpy ball; each seed gives other lumps.</summary>
    public static Shape Boulder(float radius, Color color, int seed = 0) => new Shape(_ => Sphere(1, color).ToMesh(detail: 0.28f))
        .Map(vertex => vertex with
        {
            Position = vertex.Position * (1 + 0.13f * MathF.Sin(seed * 2.4f + Vector3.Dot(vertex.Position, At(5.1f, 3.7f, 7.3f)))),
        })
        .Scale(radius).Turn(x: seed * 9 % 25, y: seed * 47);

    /// <summary>Five petals round a yellow heart, facing up.</summary>
    public static Shape Blossom(float radius, Color petals) =>
        (Dome(0.5f, petals).Scale(1, 0.5f, 1.2f).Move(0, 0, 0.7f).Around(5) + Dome(0.42f, Gold).Up(0.12f)).Detail(0.7f).Scale(radius);
}
