namespace QZR.Engine;

/// <summary>
/// Draws a mesh. One without a material uses that of the nearest renderer above it, so a model of many parts flashes as one;
/// one without a mesh only lends its material.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; init; }

    public Material? Material { get; set; }
}
