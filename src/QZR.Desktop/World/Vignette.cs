namespace QZR.Desktop;

/// <summary>Fades the picture's edges with rings of quads, which leaves the pixels of the middle alone.</summary>
internal static class Vignette
{
    private const int Segments = 24;

    // The picture's sides lie at a radius of 1 and its corners at 1.41.
    private static readonly (float Radius, float Strength)[] Rings = [(0.7f, 0), (0.9f, 0.12f), (1.1f, 0.42f), (1.45f, 1)];

    public static void Draw(QuadBatch batch, Target picture, Patch white, Color color)
    {
        batch.Begin(new QuadStyle(picture, Matrix4x4.Identity));
        for (var ring = 1; ring < Rings.Length; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
            {
                var quad = batch.Next(white.Texture);
                quad[0] = Corner(ring - 1, segment);
                quad[1] = Corner(ring, segment);
                quad[2] = Corner(ring, segment + 1);
                quad[3] = Corner(ring - 1, segment + 1);
            }
        }

        batch.Flush();

        GpuVertex Corner(int ring, int segment)
        {
            var (sin, cos) = MathF.SinCos(segment % Segments * MathF.Tau / Segments);
            var rgba = GpuVertex.Premultiply(color.WithAlpha(color.A * Rings[ring].Strength));
            return new GpuVertex(new Vector3(cos, sin, 0) * Rings[ring].Radius, new Vector4(white.Uv.Centre, 0, 0), rgba);
        }
    }
}
