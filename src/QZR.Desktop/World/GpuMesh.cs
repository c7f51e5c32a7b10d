namespace QZR.Desktop;

/// <summary>A mesh on the graphics card, its outline's hull behind it in the same buffers so that both take one draw.</summary>
internal sealed class GpuMesh : IDisposable
{
    // Indices have 16 bits, and each corner brings at most two vertices.
    private const int MostIndices = ushort.MaxValue / 6 * 3;

    private readonly List<(Geometry Geometry, int IndexCount)> _pieces = [];

    public GpuMesh(Mesh mesh)
    {
        var (hull, welded) = OutlineHull.Of(mesh.Vertices);
        var surface = mesh.Vertices.Length;
        var all = new GpuVertex[surface + hull.Length];
        hull.CopyTo(all, surface);
        for (var i = 0; i < surface; i++)
        {
            var (position, normal, color) = mesh.Vertices[i];
            all[i] = new GpuVertex(position, new Vector4(normal, 0), GpuVertex.Pack(color));
            IsTranslucent |= color.A < 1;
        }

        // The pieces of a large mesh share their scratch space.
        var indices = new int[2 * Math.Min(MostIndices, mesh.Indices.Length)];
        var (places, used) = (new int[all.Length], new GpuVertex[Math.Min(all.Length, indices.Length)]);
        for (var start = 0; start < mesh.Indices.Length; start += MostIndices)
        {
            var corners = mesh.Indices.Slice(start, Math.Min(MostIndices, mesh.Indices.Length - start));
            var both = indices.AsSpan(0, 2 * corners.Length);
            corners.CopyTo(both);
            for (var i = 0; i < corners.Length; i++)
                both[^(i + 1)] = surface + welded[corners[i]];
            _pieces.Add((Upload(all, both, places, used), corners.Length));
        }
    }

    public bool IsTranslucent { get; }

    /// <summary>The cache's count of scenes when it was last asked for.</summary>
    public int LastScene { get; set; }

    public void Draw(bool outlined)
    {
        foreach (var (geometry, indexCount) in _pieces)
            geometry.Draw(outlined ? 2 * indexCount : indexCount);
    }

    public void Dispose() => _pieces.ForEach(piece => piece.Geometry.Dispose());

    private static Geometry Upload(GpuVertex[] all, Span<int> indices, int[] places, GpuVertex[] used)
    {
        var count = 0;
        Array.Fill(places, -1);
        var shortIndices = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            ref var place = ref places[indices[i]];
            if (place < 0)
                used[place = count++] = all[indices[i]];
            shortIndices[i] = (ushort)place;
        }

        return new Geometry(used.AsSpan(0, count), shortIndices);
    }
}
