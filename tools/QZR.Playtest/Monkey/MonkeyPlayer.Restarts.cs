using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    /// <summary>Starts the game until it reaches the menu. A start that the backend spoils must end by itself or by a button.</summary>
    private void Boot()
    {
        for (var attempt = 0; !TryStart(); attempt++)
        {
            _log.Count("failed_starts");
            _backend.Trouble = attempt < 2 ? _backend.Trouble / 2 : 0;
        }

        // The day is announced a second after midnight, and the books begin with a day that has been.
        while (QZRManager.Instance.TimeManager.GetCurrentDateTime().TimeOfDay.TotalSeconds < 3)
            _game.Step();
        _ledger.Open();
        var bus = QZRManager.Instance.EventsManager;
        foreach (var name in Enum.GetValues<QZREventNames>())
            bus.AddListener(name, _ => _log.Heard(name));
        bus.AddListener(QZREventNames.OnRefreshDay, _ => _log.Count("midnights"));
        bus.AddListener(QZREventNames.OnEndMainEventFight, _ => _log.Count("main_events"));
    }

    private bool TryStart()
    {
        _log.Note($"start at {_game.Calendar.Now:ddd yyyy-MM-dd HH:mm:ss}");
        _log.Count("starts");
        _backend.Reconnect();
        (_camera, _resumedAt) = (null, double.MinValue);
        _game.Launch();
        var isSpoilt = _backend.Trouble > 0;
        TryButtonsUntil(() =>
        {
            // A quit waits for the backend by the wall clock, and a delayed call never answers in that time.
            QZRManager.Instance?.SaveDBManager?.QuitPatience = TimeSpan.Zero;
            return !_game.IsRunning || _game.SceneIndex >= QZRScenes.MainMenu;
        });
        ReadReports();
        if (!_game.IsRunning && !isSpoilt)
            throw new MonkeyFault("The game quit during a start that nothing disturbed.");
        return _game.IsRunning;
    }

    private void RestartRoughly()
    {
        var isKilled = _dice.Chance(0.5);
        _log.Note(isKilled ? "kill" : "close the window");
        if (isKilled)
            _log.Count("kills");

        // What a killed game had not committed is lost; a closed window loses only what the game named first.
        Stop(isKilled ? () => Ended(_game.Kill, keptAll: false) : CloseWindow);
        _game.JumpCalendar(TimeAway());
        _backend.Trouble = _dice.OneOf(0, 0.1, 0.3);
        Boot();
    }

    private static bool Ended(Action end, bool keptAll)
    {
        end();
        return keptAll;
    }

    /// <param name="end">Tells whether the game kept everything: then every payment must be there at the next start.</param>
    private void Stop(Func<bool> end)
    {
        var keptAll = end();
        _ledger.Audit();
        _ledger.Close(keptAll);
        ReadReports();
    }

    /// <summary>Closes the window as a player does, and answers its question if it asks one. True when the game lost nothing.</summary>
    private bool CloseWindow()
    {
        // Now and then the backend goes down just as the player leaves, so that the game has something to ask.
        if (_dice.Chance(0.4))
            _backend.Trouble = 1;
        if (_game.CloseWindow())
            return true;
        _log.Count("quit_questions");
        if (!_game.IsShown("QuitQuestion") || !_game.IsShown("SaveNotice"))
            throw new MonkeyFault("Closing the window neither quit nor asked, with the notice shown.");
        if (_dice.Chance(0.5))
        {
            _log.Note("try again");
            _backend.Heal();
            _game.Tap("QuitQuestion/Try again");
            if (!_game.IsRunning)
                return true;
        }

        _log.Note("quit anyway");
        _game.Tap("QuitQuestion/Quit anyway");
        if (_game.IsRunning)
            throw new MonkeyFault("Quit anyway did not quit.");
        return false;
    }

    private void RestartAndCompare()
    {
        _log.Note("quit cleanly");
        _backend.Heal();
        Stop(() => _game.CloseWindow() ? true : throw new MonkeyFault("The game asked before quitting, though the backend works."));
        var (before, drifting) = (Records.Snapshot(_game.Game), DriftingValues());
        var day = QZRManager.Instance.TimeManager.GetCurrentDateTime().AddSeconds(-3).Date;

        // The real menu changes records as it opens: it announces features, and sends a new player into battle.
        _game.EmptyMenu = true;
        Boot();
        if (_game.Calendar.Now.Date == day)
            Compare(before, Records.Snapshot(_game.Game), drifting);
        Stop(() => Ended(_game.Quit, keptAll: false));
        _game.EmptyMenu = false;
        Boot();
    }

    private void Compare(Dictionary<string, string> before, Dictionary<string, string> after, List<string> drifting)
    {
        foreach (var path in before.Keys.Union(after.Keys).Where(path => !drifting.Exists(path.StartsWith)))
        {
            var (was, now) = (before.GetValueOrDefault(path, "absent"), after.GetValueOrDefault(path, "absent"));
            if (was != now && !(Grows(path) && double.TryParse(now, out var more) && more > double.Parse(was)))
                throw new MonkeyFault($"After a clean quit and restart, {path} is {now}; it was {was}.");
        }

        _log.Count("states_compared");

        static bool Grows(string path) =>
            path.StartsWith(nameof(QZRIdleChestData)) || path.EndsWith(nameof(QZRPlayTimeData.MileStoneSecondsData));
    }

    /// <summary>
    /// Every start counts as a login. Without the ranking, the game shows a stand-in and puts off the week's turn.
    /// A developer's level jump reaches the ranking only at the next start.
    /// </summary>
    private List<string> DriftingValues() =>
    [
        .. _game.Game.TaskManager.GetAllTaskConfigs(QZRTaskType.Login)
            .Select(task => $"QZRTaskData.TaskDatas.{task.UniqueId}.ProgressData"),
        .. _backend.HasLostARead ? ["QZRLeaderBoard"] : Array.Empty<string>(),
        .. QZRDeveloperModeComponent.IsDeveloper ? ["QZRLeaderBoardData.BestLevelData"] : Array.Empty<string>(),
    ];
}
