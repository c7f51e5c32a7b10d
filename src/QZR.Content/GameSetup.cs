using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Content.Scenes;
using QZR.Content.Sounds;
using QZR.Content.Templates;
using QZR.Core;
using QZR.Gamelogic;
using QZR.Services;

namespace QZR.Content;

/// <summary>Puts the game together: its resources, its four scenes and the world outside.</summary>
public static class GameSetup
{
    private static readonly Func<SceneObject>[] Scenes = [BootstrapScene.Build, LoadingScene.Build, MainMenuScene.Build, BattleScene.Build];

    private static readonly Lazy<Resources> SharedResources = new(() =>
    {
        var resources = new Resources();
        Sprites.AddTo(resources);
        PoolCatalogue.AddTo(resources);
        Maps.AddTo(resources);
        HeroPictures.AddTo(resources);
        return resources;
    });

    /// <summary>The configuration documents that ship with the game.</summary>
    public static string ConfigFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "config");

    /// <summary>Shared by every application of the process.</summary>
    public static Resources Resources => SharedResources.Value;

    /// <summary>Every piece of music, the menu's first.</summary>
    public static IEnumerable<AudioClip> Music => Enum.GetValues<QZRMusicType>().Select(SoundBank.Music).OfType<AudioClip>();

    /// <summary>Builds the battle's maps before they are needed. Any thread may call it.</summary>
    public static void PrepareMaps() => Maps.Prepare();

    /// <summary>The small window of a launch on a data folder that another game holds.</summary>
    public static App AlreadyRunning(string folder) =>
        Refusal(QZRTroubleWords.AlreadyRunningTitle, QZRTroubleWords.AlreadyRunning, QZRTroubleWords.Shown(folder));

    /// <summary>The small window of a launch whose data folder cannot be opened: what is wrong, and what to do.</summary>
    public static App CannotStart(ServiceException failure, string folder)
    {
        var told = QZRTroubleWords.AtLaunch(failure, Path.GetFullPath(folder));
        return Refusal(QZRTroubleWords.CannotStartTitle, told.What, told.ToDo);
    }

    // A small application that says why the game cannot start, until its button is pressed.
    private static App Refusal(string title, string message, string detail)
    {
        var app = new App(0, Resources, [() => Screens.StartUp.LaunchRefusal.Build(title, message, detail)]);
        app.Stage.Load(0);
        return app;
    }

    /// <summary>The application, which starts with its first frame. Shut it down before the platform is disposed.</summary>
    /// <param name="mainMenu">Stands in for the main menu's scene.</param>
    public static App Create(Platform platform, int seed, Func<SceneObject>? mainMenu = null)
    {
        Func<SceneObject>[] scenes = [.. Scenes];
        scenes[QZRScenes.MainMenu] = mainMenu ?? scenes[QZRScenes.MainMenu];
        var app = new App(seed, Resources, scenes);
        App.SetSlot(platform);
        app.Faulted += platform.Crashes.RecordUncaught;
        app.Stage.Load(QZRScenes.Bootstrap);
        return app;
    }
}
