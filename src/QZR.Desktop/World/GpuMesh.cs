using System.Runtime.InteropServices;

namespace QZR.Desktop;

/// <summary>A mesh on the graphics card, its outline's hull behind it in the same buffers so that both take one draw.</summary>
internal sealed class GpuMesh : IDisposable
{
    // Indices have 16 bits, and each corner brings at most two vertices.
    private const int MostIndices = ushort.MaxValue / 6 * 3;

    private readonly List<(Geometry Geometry, int IndexCount)> _pieces = [];

    public GpuMesh(Mesh mesh)
    {
        var surface = new GpuVertex[mesh.Vertices.Length];
        for (var i = 0; i < surface.Length; i++)
        {
            var (position, normal, color) = mesh.Vertices[i];
            surface[i] = new GpuVertex(position, new Vector4(normal, 0), GpuVertex.Pack(color));
            IsTranslucent |= color.A < 1;
        }

        var (hull, welded) = OutlineHull.Of(mesh.Vertices);
        GpuVertex[] all = [.. surface, .. hull];
        for (var start = 0; start < mesh.Indices.Length; start += MostIndices)
        {
            var corners = mesh.Indices.Slice(start, Math.Min(MostIndices, mesh.Indices.Length - start));
            var indices = new int[corners.Length * 2];
            corners.CopyTo(indices);
            for (var i = 0; i < corners.Length; i++)
                indices[^(i + 1)] = surface.Length + welded[corners[i]];
            _pieces.Add((Upload(all, indices), corners.Length));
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

    private static Geometry Upload(GpuVertex[] all, int[] indices)
    {
        var used = new List<GpuVertex>();
        var places = new int[all.Length];
        Array.Fill(places, -1);
        var shortIndices = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            ref var place = ref places[indices[i]];
            if (place < 0)
            {
                place = used.Count;
                used.Add(all[indices[i]]);
            }

            shortIndices[i] = (ushort)place;
        }

        return new Geometry(CollectionsMarshal.AsSpan(used), shortIndices);
    }
}
