namespace QZR.Core;

/// <summary>The indices by which scenes are loaded.</summary>
internal static class QZRScenes
{
    public const int Bootstrap = 0;
    public const int Loading = 1;
    public const int MainMenu = 2;
    public const int Battle = 3;
}
