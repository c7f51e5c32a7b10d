namespace QZR.Engine;

/// <summary>While enabled, draws its object and all below it without colour.</summary>
public sealed class Greyscale : Component, IBrushChange
{
    void IBrushChange.Change(ref Brush brush) => brush.Greyscale |= Enabled;
}
