using Raylib_cs;

namespace QZR.Desktop;

/// <summary>How a run of quads is drawn.</summary>
/// <param name="Projection">From the quads' space to the target's, which runs from -1 to 1.</param>
internal readonly record struct QuadStyle(Target Target, Matrix4x4 Projection)
{
    public bool TestsDepth { get; init; }

    /// <summary>In the target's pixels.</summary>
    public Box? Clip { get; init; }

    public bool Greyscale { get; init; }

    public float Brightness { get; init; } = 1;
}

/// <summary>Gathers quads for as long as style and texture stay the same. A flush sets all it needs, so batches can interleave.</summary>
internal sealed class QuadBatch(QuadShaders shaders)
{
    private const int Capacity = 2048;

    private readonly GpuVertex[] _vertices = new GpuVertex[Capacity * 4];
    private readonly Geometry _geometry = new(new GpuVertex[Capacity * 4], Indices(), changes: true);
    private QuadStyle _style;
    private uint _texture;
    private int _count;

    public void Begin(in QuadStyle style)
    {
        Flush();
        _style = style;
    }

    /// <summary>A parallelogram from its bottom left corner and its two sides.</summary>
    public void Add(in Patch patch, Vector3 corner, Vector3 across, Vector3 up, uint rgba)
    {
        var (min, max) = patch.Uv;
        var quad = Next(patch.Texture);
        quad[0] = new GpuVertex(corner, new Vector4(min.X, min.Y, 0, 0), rgba);
        quad[1] = new GpuVertex(corner + across, new Vector4(max.X, min.Y, 0, 0), rgba);
        quad[2] = new GpuVertex(corner + across + up, new Vector4(max.X, max.Y, 0, 0), rgba);
        quad[3] = new GpuVertex(corner + up, new Vector4(min.X, max.Y, 0, 0), rgba);
    }

    /// <summary>Room for the four corners of one more quad.</summary>
    public Span<GpuVertex> Next(uint texture)
    {
        if (texture != _texture || _count == _vertices.Length)
            Flush();
        _texture = texture;
        _count += 4;
        return _vertices.AsSpan(_count - 4, 4);
    }

    /// <summary>Lays a picture over the whole target. One of twice the target's size is averaged down, which smooths its edges.</summary>
    public void Cover(Target target, in Patch patch, Color tint)
    {
        Begin(new QuadStyle(target, Matrix4x4.Identity));
        Add(patch, new Vector3(-1, -1, 0), 2 * Vector3.UnitX, 2 * Vector3.UnitY, GpuVertex.Pack(tint));
        Flush();
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        _style.Target.Bind();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (_style.TestsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        if (_style.Clip is { } clip)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)clip.Min.X, (int)clip.Min.Y, Math.Max(0, (int)clip.Size.X), Math.Max(0, (int)clip.Size.Y));
        }

        var shader = _style is { Greyscale: false, Brightness: 1 } ? shaders.Plain : shaders.Filtered;
        shader.Use();
        shader.Set(new Settings(_style.Projection, new Vector4(_style.Greyscale ? 1 : 0, _style.Brightness, 0, 0)));
        Rlgl.EnableTexture(_texture);
        _geometry.Update(_vertices.AsSpan(0, _count));
        _geometry.Draw(_count / 4 * 6);
        Rlgl.DisableScissorTest();
        _count = 0;
    }

    private static ushort[] Indices()
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        return [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))];
    }

    private readonly record struct Settings(Matrix4x4 Projection, Vector4 Filtering);
}
