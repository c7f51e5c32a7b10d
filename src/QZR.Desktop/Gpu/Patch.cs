namespace QZR.Desktop;

/// <summary>A picture's place in a texture.</summary>
/// <param name="Uv">Min is the picture's bottom left corner and Max its top right, whichever way up it is stored.</param>
internal readonly record struct Patch(uint Texture, Box Uv)
{
    /// <summary>Known to let nothing show through.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The piece between two corners, given as shares of the picture.</summary>
    public Patch Piece(Vector2 from, Vector2 to) => this with { Uv = new Box(Uv.Min + Uv.Size * from, Uv.Min + Uv.Size * to) };
}
