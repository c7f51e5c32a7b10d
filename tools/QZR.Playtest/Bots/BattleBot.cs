using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

/// <summary>Plays the battle that is on the stage. It may look at anything, but acts through the pointer alone.</summary>
internal sealed partial class BattleBot(Driver game, BotStyle style = BotStyle.Sensible)
{
    /// <summary>A wave that lasts longer than this, in real seconds, has stalled.</summary>
    public const float LongestWave = 240;

    private const int FramesBetweenLooks = 6;

    /// <summary>Names a moment worth a picture, such as "wave-3-fight".</summary>
    public event Action<string>? Reached;

    /// <summary>Whether it switches to double speed where that is unlocked.</summary>
    public bool Hurries { get; init; }

    private static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    /// <summary>Plays until the victory or the defeat is announced.</summary>
    public BattleOutcome Play()
    {
        game.RunUntil(() => game.SceneIndex == QZRScenes.Battle, "the battle scene");
        var (bus, start) = (QZRManager.Instance.EventsManager, game.App.Time.RealNow);
        bool? won = null;
        Action<object?> onWin = _ => won = true, onLose = _ => won = false;
        bus.AddListener(QZREventNames.OnWinLevel, onWin);
        bus.AddListener(QZREventNames.OnLoseLevel, onLose);
        while (WaitForBuildPhase(() => won != null))
        {
            Build();
            Fight();
        }

        bus.RemoveListener(QZREventNames.OnWinLevel, onWin);
        bus.RemoveListener(QZREventNames.OnLoseLevel, onLose);
        return new BattleOutcome(
            won!.Value,
            Battle.GetLevel(),
            Battle.GetCurrentWave() + 1,
            Battle.GetLevelConfig()!.WaveConfigs.Length,
            Battle.TotalEnemyKilled,
            Battle.TotalMergeHeros,
            Battle.TotalDamageDone,
            (int)(game.App.Time.RealNow - start));
    }

    /// <summary>Runs the game, answering whatever panel comes up, until the strip can be used.</summary>
    /// <returns>False when the battle ended instead.</returns>
    public bool WaitForBuildPhase(Func<bool>? isOver = null)
    {
        isOver ??= () => Battle.HasResult;
        game.App.MakeCurrent();
        var deadline = game.App.Time.RealNow + LongestWave;
        for (var freeLooks = 0; freeLooks < 2 && !isOver();)
        {
            if (game.App.Time.RealNow > deadline)
                throw new DriverException($"Wave {Battle.GetCurrentWave() + 1} of level {Battle.GetLevel()} has stalled.");
            var isBuilding = Battle._battleButton.Owner.IsActive;
            var isCovered = IsCovered();
            if (isCovered && !Battle.HasResult)
                AnswerPanel();
            freeLooks = isBuilding && !isCovered ? freeLooks + 1 : 0;
            game.Step(FramesBetweenLooks);
        }

        return !isOver();
    }

    /// <summary>Presses Battle, as often as hints get in the way.</summary>
    public void Fight()
    {
        Note("board");
        if (Hurries && game.App.Time.Scale == 1 && CanPress(Battle._gameSpeedButton))
            game.Tap(game.PointOf(Battle._gameSpeedButton));
        while (true)
        {
            game.Tap(Battle._battleButton);
            if (!Battle._battleButton.Owner.IsActive)
                break;
            WaitForBuildPhase();
        }

        game.Step(2);
        Note("fight");
    }

    private void Note(string moment) => Reached?.Invoke($"wave-{Battle.GetCurrentWave() + 1}-{moment}");
}
