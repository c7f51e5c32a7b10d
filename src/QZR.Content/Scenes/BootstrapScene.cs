/*
 * Lays the title picture and the failure panel on one screen, beside the object that carries the
 * base loader.
 */
using QZR.Content.Screens.StartUp;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Scenes;

/// <summary>Scene 0: the title, while the hub starts.</summary>
internal static class BootstrapScene
{
    public static SceneObject Build() => new("Bootstrap",
        new SceneObject("BaseLoader").With(new QZRBaseLoaderComponent()),
        Screen("Title", 0, TitlePicture.Build(), StartUpPanels.Failure()));
}
