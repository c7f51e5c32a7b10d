namespace QZR.Desktop;

/// <summary>The skin that is pushed out of a mesh and drawn inside out to give it an outline.</summary>
internal static class OutlineHull
{
    private const float WeldsPerUnit = 2000;

    // At a sharp corner the skin moves further to keep its distance from the faces, but no more than this many times.
    private const float LongestPush = 1.6f;

    /// <summary>One vertex for each position, so that hard edges do not tear the skin; and which each of the mesh's became.</summary>
    public static (GpuVertex[] Vertices, int[] Welded) Of(ReadOnlySpan<Vertex> vertices)
    {
        var byPosition = new Dictionary<Vector3, int>(vertices.Length);
        var welded = new int[vertices.Length];
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Adding zero turns a negative zero into the plain one.
            var key = Vector3.Round(vertices[i].Position * WeldsPerUnit) + Vector3.Zero;
            if (!byPosition.TryGetValue(key, out welded[i]))
                byPosition[key] = welded[i] = byPosition.Count;
            sums[welded[i]] += vertices[i].Normal;
        }

        var hull = new GpuVertex[byPosition.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, normal, color) = vertices[i];
            var sum = sums[welded[i]];
            var direction = sum.LengthSquared() > 1e-4f ? Vector3.Normalize(sum) : normal;
            var push = direction / MathF.Max(Vector3.Dot(direction, normal), 1 / LongestPush);
            if (push.LengthSquared() >= hull[welded[i]].Detail.AsVector3().LengthSquared())
                hull[welded[i]] = new GpuVertex(position, new Vector4(push, 1), GpuVertex.Pack(color));
        }

        return (hull, welded);
    }
}
