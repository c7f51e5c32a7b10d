namespace QZR.Engine;

public enum Shading
{
    /// <summary>Two tones of light, with a cool shadow.</summary>
    Toon,

    /// <summary>The colours as they are, whatever the light.</summary>
    Flat,

    /// <summary>Adds its colours to what lies behind it.</summary>
    Glow,
}

/// <summary>How a mesh is drawn. Copy a shared material before you change it.</summary>
public sealed class Material
{
    public Shading Shading { get; init; }

    /// <summary>The width of the ink outline in world units; 0 for none.</summary>
    public float Outline { get; init; }

    /// <summary>"_Color": multiplies the mesh's own colours. An alpha below 1 lets the background through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>"_HitBlend": how brightly the mesh flashes, 0..1.</summary>
    public float HitBlend { get; set; }

    public Material Copy() => (Material)MemberwiseClone();

    public void SetColor(string property, Color value) => Color = property == "_Color" ? value : throw Unknown(property);

    public void SetFloat(string property, float value) => HitBlend = property == "_HitBlend" ? value : throw Unknown(property);

    private static ArgumentException Unknown(string property) => new($"A material has no such property: {property}.");
}
