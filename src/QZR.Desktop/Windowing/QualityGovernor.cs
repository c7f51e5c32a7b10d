namespace QZR.Desktop;

/// <summary>Keeps edges smooth while the machine keeps up. When it falls behind, they stay hard until the next scene.</summary>
internal sealed class QualityGovernor
{
    // More than a frame of a 50 Hz monitor, whose wait is counted in.
    private static readonly TimeSpan SlowFrame = TimeSpan.FromMilliseconds(22);

    // By this many the slow frames must outnumber the quick ones, so that a hitch changes nothing.
    private const int Patience = 15;

    private int _sceneIndex, _slowFrames;

    public Quality Quality => _slowFrames < Patience ? Quality.Smooth : Quality.Fast;

    public void Note(int sceneIndex, TimeSpan drawing)
    {
        if (sceneIndex != _sceneIndex)
            (_sceneIndex, _slowFrames) = (sceneIndex, 0);
        if (Quality == Quality.Smooth)
            _slowFrames = Math.Max(0, _slowFrames + (drawing > SlowFrame ? 1 : -1));
    }
}
