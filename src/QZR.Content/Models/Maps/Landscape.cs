namespace QZR.Content.Models;

/// <summary>Says whether a point of the ground belongs to it.</summary>
internal delegate bool Region(float x, float z);

/// <summary>Gathers painted ground, props and their shadows into three meshes. The same calls give the same landscape.</summary>
/// <param name="corner">The least x and z that anything is strewn at; the far corner is the greatest.</param>
internal sealed class Landscape(Vector2 corner, Vector2 farCorner)
{
    private const float Coat = 0.004f;
    private const int TriesPerProp = 14;

    private static readonly Material Inked = new() { Outline = 0.085f };
    private static readonly Material Unlit = new() { Shading = Shading.Flat };
    private static readonly Color Shade = Palette.Ink.WithAlpha(0.2f);

    private readonly List<Shape> _ground = [], _washes = [], _props = [];
    private readonly List<(Vector2 Centre, float Radius)> _taken = [];
    private readonly RandomSource _random = new(7);
    private float _level;

    /// <summary>Paint and light end this far from the origin.</summary>
    public float? Edge { get; init; }

    public float Between(float least, float most) => _random.Range(least, most);

    /// <summary>Each shape covers those painted before it.</summary>
    public void Paint(params Shape[] coats)
    {
        foreach (var coat in coats)
            _ground.Add(Trimmed(coat).Up(_level += Coat));
    }

    /// <summary>Translucent light or shade over all paint.</summary>
    public void Wash(Shape shape) => _washes.Add(Trimmed(shape));

    /// <summary>Paints copies of a mark, in varying sizes, all over a region.</summary>
    public void Speckle(int count, Region region, Shape mark, float turn = 0)
    {
        var mesh = mark.ToMesh();
        Paint(Shape.Group(Points(count * TriesPerProp, region).Take(count)
            .Select(point => new Shape(_ => mesh).Transform(Placing(point, Between(0.6f, 1.3f), Between(-turn, turn))))));
    }

    public void Put(Prop prop, float x, float z, float scale = 1, float yaw = 0)
    {
        var (point, radius) = (new Vector2(x, z), prop.Radius * scale);
        (prop.IsOutlined ? _props : _ground)
            .Add(prop.Shape.Transform(Placing(point, scale, yaw) * Matrix4x4.CreateTranslation(0, _level, 0)));
        if (radius == 0)
            return;
        _taken.Add((point, radius));
        if (prop.Light is { } light)
            Wash(Ground.Halo(radius * 3.2f, light.WithAlpha(0.5f)).Move(x, 0, z));
        else if (prop.IsOutlined)
            Wash(Ground.Disc(radius * 1.1f, Shade).Move(x + radius * 0.3f, 0, z + radius * 0.1f));
    }

    /// <summary>One on each side of the road.</summary>
    public void Flank(Prop prop, float x, float z, float scale = 1, float yaw = 0)
    {
        Put(prop, x, z, scale, yaw);
        Put(prop, -x, z, scale, -yaw);
    }

    /// <summary>Keeps whatever is strewn later away from there.</summary>
    public void Reserve(float x, float z, float radius) => _taken.Add((new Vector2(x, z), radius));

    /// <summary>Puts up to that many props, taking the kinds in turn, wherever the region still has room.</summary>
    public void Strew(int count, Region region, params Prop[] kinds)
    {
        var placed = 0;
        foreach (var point in Points(count * TriesPerProp, region))
        {
            var (prop, scale) = (kinds[placed % kinds.Length], Between(0.8f, 1.2f));
            if (_taken.Exists(other => Vector2.Distance(other.Centre, point) < 0.8f * (other.Radius + prop.Radius * scale)))
                continue;
            Put(prop, point.X, point.Y, scale, Between(-50, 50));
            if (++placed == count)
                return;
        }
    }

    /// <summary>Makes the meshes once; every copy that the builder gives shares them.</summary>
    public Func<SceneObject> Prepare()
    {
        var (ground, props) = (Shape.Group(_ground).ToMesh(), Shape.Group(_props).ToMesh());
        var washes = Shape.Group(_washes).Up(_level + Coat).ToMesh();
        return () => new SceneObject("Landscape",
            Layer("Ground", ground, Unlit), Layer("Props", props, Inked), Layer("Washes", washes, Unlit));
    }

    private Shape Trimmed(Shape flat) => Edge is not { } edge ? flat : flat.Map(vertex =>
        vertex.Position.Length() > edge ? vertex with { Position = Vector3.Normalize(vertex.Position) * edge } : vertex);

    private IEnumerable<Vector2> Points(int tries, Region region) => Enumerable.Range(0, tries)
        .Select(_ => new Vector2(Between(corner.X, farCorner.X), Between(corner.Y, farCorner.Y)))
        .Where(point => region(point.X, point.Y));

    private static Matrix4x4 Placing(Vector2 point, float scale, float yaw) => Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)) * Matrix4x4.CreateTranslation(point.X, 0, point.Y);

    private static SceneObject Layer(string name, Mesh mesh, Material material) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material });
}
