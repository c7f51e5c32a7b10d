namespace QZR.Desktop;

public enum Quality
{
    /// <summary>What moves in the world has hard edges.</summary>
    Fast,

    /// <summary>All edges are smooth.</summary>
    Smooth,

    /// <summary>Smooth, and no sprite is left to a later frame however long it takes: for screenshots.</summary>
    Still,
}
