namespace QZR.Engine;

/// <summary>An unlit picture in the world: a shadow or rune lying in its object's xz plane, or a glow turned to the camera.</summary>
public sealed class WorldSprite : Component
{
    public required Sprite Sprite { get; set; }

    public Vector2 Size { get; init; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public bool FacesCamera { get; init; }

    public bool Additive { get; init; }
}
