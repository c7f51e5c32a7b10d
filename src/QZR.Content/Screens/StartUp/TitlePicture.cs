using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The picture behind both start-up scenes.</summary>
internal static class TitlePicture
{
    public static SceneObject Build() => Page("TitlePicture",
        Glow(Theme.Blue.Top.WithAlpha(0.45f), 1500).At(0, 100),
        Icon("Pictures/Logo", 860).At(0, 620));
}
