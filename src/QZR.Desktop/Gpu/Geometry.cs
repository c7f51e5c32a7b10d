/*
 * Defines the vertex that shaders read and keeps indexed triangles of such vertices in graphics
 * memory. The field order of GpuVertex, the locations in Declaration and the Describe calls in
 * Geometry's constructor state the same layout, so they must change together. Geometry uploads
 * once, may have its vertices rewritten by Update, and adds its size to GpuMemory until disposed.
 */
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>A vertex as every shader takes it.</summary>
/// <param name="Detail">A quad's texture coordinates; a mesh's normal, with a W of 1 on the outline's hull.</param>
internal readonly record struct GpuVertex(Vector3 Position, Vector4 Detail, uint Rgba)
{
    public const string Declaration = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 detail;
        layout(location = 2) in vec4 color;

        """;

    /// <summary>
    /// Red takes the lowest byte, so on a little-endian machine memory holds R, G, B, A as the
    /// shader expects; opaque red packs to 0xFF0000FF.
    /// </summary>
    public static uint Pack(Color color) =>
        (uint)(Color.ToByte(color.R) | Color.ToByte(color.G) << 8 | Color.ToByte(color.B) << 16 | Color.ToByte(color.A) << 24);

    /// <summary>With premultiplied blending, a colour that has no alpha adds its light to what lies behind.</summary>
    public static uint Premultiply(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        // White at half alpha becomes 0.5 in all four channels, or 0.5 with an alpha of 0 when
        // additive.
        return Pack(new Color(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha));
    }
}

/// <summary>Indexed triangles on the graphics card.</summary>
internal sealed unsafe class Geometry : IDisposable
{
    private readonly uint _array, _vertices, _indices;
    private readonly long _bytes;

    public Geometry(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, bool changes = false)
    {
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        fixed (GpuVertex* data = vertices)
            _vertices = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(GpuVertex), changes);
        // Attributes bind to the vertex buffer loaded just before, and the enabled vertex array
        // records them. A vertex is 12 + 16 + 4 = 32 bytes.
        Describe(0, 3, Rlgl.FLOAT, 0);
        Describe(1, 4, Rlgl.FLOAT, sizeof(Vector3));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, sizeof(Vector3) + sizeof(Vector4));
        fixed (ushort* data = indices)
            _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        GpuMemory.AddBuffer(_bytes = (long)vertices.Length * sizeof(GpuVertex) + (long)indices.Length * sizeof(ushort));
    }

    /// <summary>
    /// Overwrites from the buffer's start, so it must not exceed the vertex count given at
    /// construction.
    /// </summary>
    public void Update(ReadOnlySpan<GpuVertex> vertices)
    {
        fixed (GpuVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(_vertices, data, vertices.Length * sizeof(GpuVertex), 0);
    }

    /// <summary>
    /// Counts indices, not triangles: two quads need 12.
    /// </summary>
    public void Draw(int indexCount)
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        GpuMemory.AddBuffer(-_bytes);
    }

    private static void Describe(uint location, int count, int type, int offset)
    {
        // Colour bytes are normalised, so 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(location, count, type, type == Rlgl.UNSIGNED_BYTE, sizeof(GpuVertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
