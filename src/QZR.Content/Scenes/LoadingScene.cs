/*
 * Assembles the loading scene: the title screen, the panels that may interrupt start-up, the
 * static tables and the services. The widgets are made first, then handed to the loader component
 * as its fields, and the same objects are placed in the tree. A new panel therefore needs both
 * steps: the field lets the loader reach it, and the tree puts it in the scene.
 */
using QZR.Content.Kit;
using QZR.Content.Screens;
using QZR.Content.Screens.StartUp;
using QZR.Content.Tables;
using QZR.Gamelogic;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Scenes;

/// <summary>Scene 1: the title over a progress bar, and the panels of the start-up's gates.</summary>
internal static class LoadingScene
{
    public static SceneObject Build()
    {
        var percent = Text("", Theme.BodyText).Named("Progress");
        // Bar hands its slider back through the out parameter, and the percentage label becomes
        // part of the bar, so only the bar is placed below.
        var bar = Bar(Theme.Gold, out var slider, percent).Sized(860, 76).At(Anchor.Bottom, 0, 250);
        var version = Text("", Theme.SmallText).Named("Version").Tinted(Theme.Muted).At(Anchor.Bottom, 0, 110);
        var noInternet = StartUpPanels.NoInternet();
        var watchdog = new QZRNoInternetConnectionComponent { _noInternetConnection = noInternet._panel };

        // Add returns the component while With returns the object, which is why the two fields
        // made here from new objects differ in kind.
        var loader = new QZRGameLoaderComponent
        {
            _gameLogicLoader = new SceneObject("GameLogicLoader").Add(new QZRGamelogicLoaderComponent()),
            _acceptTerms = TermsPanel.Build(),
            _updatePanel = StartUpPanels.Update(),
            _maintainPanel = StartUpPanels.Maintenance(),
            _authFailPanel = StartUpPanels.SignInFailure(out var signInFailure),
            _authFailText = signInFailure,
            _versionText = version,
            _progressText = percent,
            _progressSlider = slider,
            _watchdog = new SceneObject("Watchdog").With(watchdog).Hidden(),
        };

        return new SceneObject("Loading",
            Screen("Title", 0,
                TitlePicture.Build(), bar, version,
                loader._acceptTerms, loader._updatePanel, loader._maintainPanel, loader._authFailPanel, StartUpPanels.Failure()),
            noInternet,
            SaveNotice.Build(),
            loader._watchdog,
            loader._gameLogicLoader,
            StaticTables.Build(),
            SoundTable.Build(),
            DeveloperTools.Readout(),
            new SceneObject("PublisherBridge").With(new QZRVantorComponent()),
            new SceneObject("OnlineServices").With(new QZRInitializeOrrinServices()),
            new SceneObject("GameLoader").With(loader));
    }
}
