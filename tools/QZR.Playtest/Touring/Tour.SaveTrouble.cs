using QZR.Playtest.Bots;
using QZR.Services;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private static readonly Exception FullDisk = new ServiceException("Cannot write.", new IOException("No space left on device", 28));
    private static readonly Exception Refusal = new RefusedException("A player marked as a cheater takes no part in the main event.");

    private static readonly Exception BothCauses = new ServiceException("Not kept.", new AggregateException(
        new ServiceException("Cannot write.", new IOException("Read-only file system", 30)),
        new ServerFailingException("It answered 503.")));

    /// <summary>The notice that progress is not being saved, on the screens that show it, and the question on closing the window.</summary>
    private void SaveTrouble()
    {
        // The loading screen is held up by a slow table while the first periodic commit fails.
        StartOver(new DriverOptions { TermsAccepted = true });
        _game.BeforeBackendCall = call => call.Operation switch
        {
            BackendOperation.Update => Task.FromException(FullDisk),
            BackendOperation.Read when call.Paths is [QZRSaveDBManager.MAIN_EVENT] => Task.Delay(TimeSpan.FromSeconds(8)),
            _ => null,
        };
        _game.Launch().RunUntil(() => _game.IsShown("SaveNotice"), "the notice on the loading screen", timeout: 9);
        Shot("loading");
        _game.BeforeBackendCall = null;
        ForgetInjectedFailures();

        StartOver();
        _game.InLobbyAt(6);
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update ? Task.FromException(FullDisk) : null;
        AwaitNotice();
        Shot("lobby");
        _game.Tap("Summon tab");
        Shot("summon");
        _game.Tap("Collection tab");
        Shot("collection");

        Assert(!_game.CloseWindow(), "closing the window with unsaved progress asks first");
        Shot("quit-question");
        _game.Tap("QuitQuestion/Close");

        // A server that fails, and a folder that cannot keep what it does not take: both causes, in the notice and the question.
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update ? Task.FromException(BothCauses) : null;
        AwaitNotice("Not saved:");
        _game.Tap("Lobby tab");
        Shot("both-causes");
        Assert(!_game.CloseWindow(), "closing the window with progress that nothing keeps asks first");
        Shot("both-causes-question");
        _game.Tap("QuitQuestion/Close");
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update ? Task.FromException(FullDisk) : null;

        new BattleSetup(6).Enter(_game);
        new BattleBot(_game).WaitForBuildPhase();
        Shot("battle");

        _game.BeforeBackendCall = call =>
            call.Operation == BackendOperation.Update ? Task.FromException(new KeptOnDeviceException(new ServiceException("Down."))) : null;
        _game.Run(16);
        Shot("battle-kept");
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update
            ? Task.FromException(new KeptOnDeviceException(new ServerFailingException("It answered 503.")))
            : null;
        _game.Run(16);
        Shot("battle-kept-server-failing");
        _game.BeforeBackendCall = null;
        ForgetInjectedFailures();
    }

    /// <summary>The notice during the main event's fight, which has a place of its own.</summary>
    private void SaveTroubleInEvent()
    {
        var bot = new BattleBot(_game.Start());
        new BattleSetup(5) { Ascension = 3, Talents = 1 }.Enter(_game);
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update ? Task.FromException(FullDisk) : null;
        while (bot.WaitForBuildPhase())
        {
            bot.Build();
            bot.Fight();
        }

        _game.RunUntil(() => _game.IsShown("SaveNotice") && _game.IsShown("Timer"), "the notice in the fight", timeout: 20);
        Shot("event-fight", after: 3);

        // The disk takes writes again, but the server refuses the result, as it does those of a player that the host marked.
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.Update && call.Paths.Any(IsEventResult)
            ? Task.FromException(Refusal)
            : null;
        _game.RunUntil(() => _game.IsShown("Victory/Return"), "the victory panel", timeout: 60);
        _game.Tap("Victory/Return");
        _game.RunUntil(() => _game.IsShown("SaveNotice/Let go"), "the notice of the refused result", timeout: 20);
        Shot("event-refused", after: 3);
        _game.BeforeBackendCall = null;
        ForgetInjectedFailures();

        static bool IsEventResult(string path) => path.StartsWith(QZRSaveDBManager.MAIN_EVENT + "/", StringComparison.Ordinal);
    }

    // Each failed commit is reported, as it should be; these are the leg's own doing.
    private void ForgetInjectedFailures() => _game.CrashReports.RemoveAll(report =>
        report.Contains(FullDisk.Message) || report.Contains(BothCauses.Message) || report.Contains("kept on this device")
        || report.Contains(Refusal.Message));

    /// <param name="headline">The words that the notice's headline begins with once it tells of this failure.</param>
    private void AwaitNotice(string headline = "")
    {
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        _game.RunUntil(
            () => _game.IsShown("SaveNotice") && _game.TextOf("SaveNotice/Headline").StartsWith(headline, StringComparison.Ordinal),
            "the notice",
            timeout: 20);
    }

    private void Assert(bool holds, string what)
    {
        if (!holds)
            _problems.Add($"{_leg}: not so: {what}");
    }
}
