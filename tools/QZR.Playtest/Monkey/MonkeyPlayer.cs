/*
 * Drives one account's game with weighted random moves until a given time, then finishes with
 * FindWayOn and RestartAndCompare. PlayUntil sets the hooks, boots the game, and then alternates
 * one move with a short run of frames. The checks hang on the driver's AfterFrame event, so frames
 * stepped inside a move are checked too. That handler also advances the log's clock, on which the
 * main loop and the patience of TryButtonsUntil depend. A broken rule surfaces as a MonkeyFault.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Monkey;

/// <summary>Does to one account whatever a player or a device can, at random, and checks the game after every frame.</summary>
internal sealed partial class MonkeyPlayer
{
    private readonly Driver _game;
    private readonly float _frameSeconds;
    private readonly Dice _dice;
    private readonly MonkeyLog _log;
    private readonly Ledger _ledger;
    private readonly FlakyBackend _backend;
    /// <summary>
    /// Index of the first crash report not yet judged, so that no report is counted twice.
    /// </summary>
    private int _reportsRead;
    private Button? _pressed;

    // Stands for one visit to a scene.
    private Camera? _camera;

    public MonkeyPlayer(Driver game, float frameSeconds, Dice dice, MonkeyLog log)
    {
        (_game, _frameSeconds, _dice, _log) = (game, frameSeconds, dice, log);
        _ledger = new Ledger(game, log);
        // Handlers run in the order they are added, so the log has a payment before NotePayment
        // hears of it.
        _ledger.Paid += log.Paid;
        _ledger.Paid += NotePayment;
        _backend = new FlakyBackend(game, dice, _ledger, log);
    }

    private bool IsInBattle => _game.SceneIndex == QZRScenes.Battle;

    public void PlayUntil(double seconds)
    {
        // The hooks go on before Boot, so that frames and backend calls during the boot pass
        // through them too.
        _game.Quit();
        _game.BeforeBackendCall = _backend.BeforeCall;
        _game.AfterFrame += AfterFrame;
        Boot();
        // The limit is a point on the log's clock, not a duration; accounts that share the log
        // share that clock.
        while (_log.Seconds < seconds)
        {
            _dice.Ordered(Moves(), move => move.Weight).First().Make();
            Linger();
        }

        FindWayOn();
        RestartAndCompare();
    }

    /// <summary>
    /// Built anew for each move, since the weights follow the scene, the text fields shown and the
    /// trails. Weights are relative: in a battle meant to be finished they add up to 80.77, of
    /// which LetBotPlay has 25.
    /// </summary>
    private (double Weight, Action Make)[] Moves()
    {
        // Keeps moves that would cut a battle short rare while it is meant to be finished:
        // FindWayOn drops from 0.8 to 0.04.
        var rashness = IsInBattle && _meansToFinish ? 0.05 : 1;
        return
        [
            (IsInBattle ? 20 : 60, TapButton),
            (8, TapAnywhere),
            (4, DragAnywhere),
            (IsInBattle ? 1 : 6, Scroll),
            (!IsInBattle && Shown<TextField>().Count > 0 ? 150 : 0, Type),
            (IsInBattle ? 20 : 0, DragRecruit),
            (!IsInBattle ? 0 : _meansToFinish ? 25 : 3, LetBotPlay),
            (IsInBattle ? 0 : 0.25, StartBattle),
            (IsInBattle || _trailsThatPaid.Count == 0 ? 0 : _hasNewTrail ? 20 : 2, Retrace),
            (1, Wait),
            (1, Minimise),
            (0.7, UpsetBackend),
            (0.8 * rashness, FindWayOn),
            (0.3 * rashness, RestartAndCompare),
            (0.3 * rashness, RestartRoughly),
        ];
    }

    // Often no time at all, so that clicks land in successive frames and in the middle of whatever has just begun.
    private void Linger() => _game.Run(_dice.Chance(0.35) ? 0 : _dice.Between(0, _dice.Chance(0.85) ? 0.5f : 2.5f));

    private void Wait()
    {
        _log.Note("wait");
        _game.Run(_dice.Between(2, 12));
    }

    private void AfterFrame()
    {
        // Game time, not measured time: each frame adds the same length, and loops that wait on
        // the log's clock end only because of this.
        _log.Seconds += _frameSeconds;
        _backend.AnswerUntil(_game.Calendar.Now);
        ReadReports();
        _ledger.Audit();
        // Only a change since the last frame counts, so a button held down over several frames is
        // noted once.
        if (_game.App.Ui.Pressed is { } button && button != _pressed)
            NotePress(button);
        _pressed = _game.App.Ui.Pressed;
        // While there is no main camera, the last one stays, and no new visit begins.
        if (Camera.Main is { } camera && camera != _camera)
            EnterScene(camera);
        if (QZRManager.Instance?.SaveDBManager?.CommitFailure is { } failure && !_game.IsShown("SaveNotice"))
            throw new MonkeyFault($"A commit failed, and no notice says so: {failure.Message}");
        if (IsInBattle && QZRGameManagerComponent.Instance.CurrentCoins is < 0 and var coins)
            throw new MonkeyFault($"The balance of battle coins is {coins}.");
        WatchBot();
    }

    private void EnterScene(Camera camera)
    {
        _camera = camera;
        _log.Survey(_game.App.Stage.Root);
        if (!IsInBattle)
            return;
        _log.Count("battles");
        _ledger.NoteBattle();
        // Drawn once per battle and kept until the next one; Moves reads it only together with
        // IsInBattle.
        _meansToFinish = _dice.Chance(0.6);
    }

    private void ReadReports()
    {
        for (; _reportsRead < _game.CrashReports.Count; _reportsRead++)
        {
            if (!_backend.Explains(_game.CrashReports[_reportsRead]))
                throw new MonkeyFault($"The game reported: {_game.CrashReports[_reportsRead]}");
            _log.Count("injected_reports");
        }
    }
}
