namespace QZR.Engine;

/// <summary>Draws its object and all below it in colour even inside something greyed out, as a red price on a disabled button.</summary>
public sealed class KeptColour : Component, IBrushChange
{
    void IBrushChange.Change(ref Brush brush) => brush.Greyscale = false;
}
