namespace QZR.Core;

/// <summary>Real seconds between periodic commits: the first interval, and the one that it grows to, a second at a time.</summary>
internal sealed class QZRSaveConfig
{
    public float SaveIntreval { get; init; } = 5;

    public float MaxSaveIntreval { get; init; } = 15;
}
