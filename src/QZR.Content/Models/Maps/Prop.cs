namespace QZR.Content.Models;

/// <summary>A piece of scenery standing on its origin. It is meshed once, however often it is placed.</summary>
/// <param name="radius">The ground that it takes up and shades; 0 for none.</param>
internal sealed class Prop(float radius, params Shape[] shapes)
{
    private readonly Lazy<Mesh> _mesh = new(() => Shape.Group(shapes).ToMesh(detail: 0.8f));

    public float Radius => radius;

    public Shape Shape => new(_ => _mesh.Value);

    /// <summary>Ground cover has neither ink nor shadow, so that it stays behind the fight.</summary>
    public bool IsOutlined { get; init; } = true;

    /// <summary>What it casts on the ground in place of a shadow.</summary>
    public Color? Light { get; init; }
}
