/*
 * Draws a triangle and a few quads into throwaway targets, once per state. Renderer's constructor
 * runs it last, with the blend mode set and the graphics ready. A state left out here still
 * compiles at its first real drawing.
 */
namespace QZR.Desktop;

/// <summary>Drivers compile a program for each state when it is first drawn with. This has them do it at launch, not in a battle.</summary>
internal static class Rehearsal
{
    private static readonly Pixels Tiny = new(8, 8);

    public static void Run(Graphics graphics)
    {
        using var deep = new Target(hasDepth: true);
        using var flat = new Target(hasDepth: false);
        deep.Resize(Tiny);
        flat.Resize(Tiny);

        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        var triangle = new Mesh([.. corners.Select(corner => new Vertex(corner, Vector3.UnitZ, Color.White))], [0, 1, 2]);
        List<MeshDraw> draws = [new(graphics.Meshes.Get(triangle), Matrix4x4.Identity, new Material(), Color.White)];
        graphics.Toon.Draw(deep, Matrix4x4.Identity, draws, writesDepth: true);
        graphics.Toon.Draw(deep, Matrix4x4.Identity, draws, writesDepth: false);

        var batch = new QuadBatch(graphics.Quads);
        var plain = new QuadStyle(flat, Matrix4x4.Identity);
        var inWorld = plain with { Target = deep, TestsDepth = true };
        QuadStyle[] styles = [plain, plain with { Greyscale = true }];
        // Five styles: plain and greyscale without depth, the same two on a target that has it,
        // and the depth-tested one.
        foreach (var style in (QuadStyle[])[.. styles, .. styles.Select(each => each with { Target = deep }), inWorld])
        {
            batch.Begin(style);
            batch.Add(graphics.Atlas.White, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, uint.MaxValue);
        }

        // Quads may still wait in the batch, and both targets are disposed of on return.
        batch.Flush();
    }
}
