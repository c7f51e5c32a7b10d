namespace QZR.Content.Models;

/// <summary>A rigid part of a figure, drawn as one mesh and moved by the tracks that bear its name.</summary>
/// <param name="Joint">Where it hangs on its parent. Its shape and its children are measured from there.</param>
internal sealed record Part(string Name, Vector3 Joint, Shape Shape, params Part[] Children)
{
    /// <summary>Its resting rotation, in degrees.</summary>
    public Vector3 Rest { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Degrees by which it tips away from the battle's camera. No clip may turn such a part.</summary>
    public float Lean { get; init; }

    /// <summary>Makes the meshes once; every copy that the builder gives shares them.</summary>
    public Func<SceneObject> Prepare(float detail, bool leans)
    {
        var mesh = Shape.ToMesh(detail * Scale);
        var children = Array.ConvertAll(Children, child => child.Prepare(detail * Scale, leans));
        return () =>
        {
            var part = new SceneObject(Name, children.Select(build => build()))
            {
                LocalPosition = Joint,
                LocalEulerAngles = Rest,
                LocalScale = new Vector3(Scale),
            };
            if (leans && Lean > 0)
                part.Add(new Lean(Lean));
            return mesh.TriangleCount > 0 ? part.With(new MeshRenderer { Mesh = mesh }) : part;
        };
    }
}
