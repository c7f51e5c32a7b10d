using QZR.Content;

namespace QZR.Desktop;

internal static class WarmUp
{
    /// <summary>Starts to make, in the background, what would hold up a frame later. At launch little memory is in use yet.</summary>
    public static void Start()
    {
        SpriteSources.Warm(GameSetup.Resources);
        ClipMaker.Warm(GameSetup.Music);
        Background.Run(GameSetup.PrepareMaps);
    }
}
