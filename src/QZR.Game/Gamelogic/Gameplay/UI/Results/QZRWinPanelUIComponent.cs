/*
 * Answers OnWinLevel by filling in the battle's time and kills and starting UpdateRewards, which
 * reveals rewards, statistics and heroes in turn and then offers the return button. That button
 * opens the main event panel where the level has one, and otherwise leads to the main menu.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The victory panel. Its reveal runs on game time, which it holds at normal speed.</summary>
internal sealed class QZRWinPanelUIComponent : QZRResultPanelUIComponent
{
    private const float StatSeconds = 0.5f;

    /// <summary>
    /// May be missing; a main event level then returns to the menu like any other story level.
    /// </summary>
    internal SceneObject? _mainEventPanel;
    internal required SceneObject _winPanel;
    internal required Label _totalSecondsText;
    internal required Label _enemyKilledText;
    internal required SceneObject[] _gameStats;

    /// <summary>Seconds per reward tile.</summary>
    internal float _duration = 0.2f;

    protected override void Created()
    {
        base.Created();
        _winPanel.SetActive(false);
        _returnButton.Clicked += OnClickReturn;
        Listen<IReadOnlyDictionary<QZRScoreType, int>>(QZREventNames.OnWinLevel, OnWinLevel);
    }

    /// <summary>
    /// Wraps the frame-by-frame count in a routine of its own, so the base class can yield it as a
    /// single Wait.
    /// </summary>
    protected override Wait Delay(float seconds) => Wait.For(StartRoutine(DelayCoroutine(seconds)));

    private void OnWinLevel(IReadOnlyDictionary<QZRScoreType, int> rewards)
    {
        // Held before the reveal starts, because DelayCoroutine counts game time and would
        // otherwise follow the battle's speed.
        StaticManager.HoldTime(this, scale: 1);
        PlaySound(QZRSoundName.WinPanelSound);
        _winPanel.SetActive(true);
        _totalSecondsText.Text = Battle.TotalSeconds.ConvertSecondsToClockTimeMinute();
        _enemyKilledText.Text = Battle.TotalEnemyKilled.ToString("N0");
        StopAndStartCoroutine(ref _showRewardsCoroutine, UpdateRewards(rewards));
    }

    private IEnumerable<Wait> UpdateRewards(IReadOnlyDictionary<QZRScoreType, int> rewards)
    {
        // ShowRewards does not know these lines, so they are hidden here before it runs.
        foreach (var line in _gameStats)
            line.SetActive(false);
        yield return Wait.For(StartRoutine(ShowRewards(rewards, _duration)));
        foreach (var line in _gameStats)
        {
            PlaySound(QZRSoundName.GenericSound);
            line.SetActive(true);
            yield return Delay(StatSeconds);
        }

        yield return Wait.For(StartRoutine(ShowHeros()));
        yield return Delay(RowSeconds);
        ShowReturnButton();
    }

    // Counted frame by frame, so that a skip also shortens the wait that is running.
    private IEnumerable<Wait> DelayCoroutine(float seconds)
    {
        // After a skip each frame counts five times: with 0.4 s of a pause left, it ends in about
        // 0.08 s.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta * _speed)
            yield return Wait.NextFrame;
    }

    private void OnClickReturn()
    {
        // If the level config is null, the event is off or the panel is missing, a story level
        // falls through to the next branch.
        if (Battle.LevelType == QZRLevelType.MainStory && Battle.GetLevelConfig() is { EnableMainEvent: true } && _mainEventPanel != null)
        {
            PlaySound(QZRSoundName.GenericSound);
            _winPanel.SetActive(false);
            _mainEventPanel.SetActive(true);
        }
        else if (Battle.LevelType is QZRLevelType.MainStory or QZRLevelType.BronzeDungeon)
        {
            ReturnToMainMenu();
        }
    }
}
