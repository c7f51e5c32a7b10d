/*
 * Checks both outputs of the analytics manager: the events it logs and the record it stores. The
 * constructor collects events as lines of text across restarts, so the tests can compare names,
 * parameters and order together. Battles and sweeps go into both outputs, while days played are
 * counted from the time spent in a run.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class PlayerAnalyticsTests : RewardTest
{
    private const QZRLevelType Dungeon = QZRLevelType.BronzeDungeon;

    private readonly List<string> _events = [];

    public PlayerAnalyticsTests()
    {
        // The handler is attached on Started, before the first start, so events logged during
        // start-up are caught as well.
        Driver.Started += _ => Driver.Platform.Analytics.Logged += (name, parameters) =>
            _events.Add(name + string.Concat(parameters.Select(pair => $" {pair.Key}={pair.Value}")));
        Driver.Start();
    }

    private static QZRPlayerAnalyticsManager Analytics => Game.PlayerAnalyticsManager;

    [Fact]
    public void BattlesAreRecordedAndReportedButOnlyAStoryLevelsFirstWin()
    {
        // Drops the start-up events, so that only the battles below are compared.
        _events.Clear();
        Analytics.AddLevelFail(3, 4, 1);
        Analytics.AddCompletedLevelAnalytic(3, 2);
        // A second win on the same story level logs nothing, so the 9 rerolls never appear below.
        Analytics.AddCompletedLevelAnalytic(3, 9);
        Analytics.AddDungeonFailAnalytic(Dungeon, 7);
        Analytics.AddCompletedDungeonAnalytic(Dungeon, 7);
        Analytics.OnSweep(2);
        Analytics.OnSweep(2);
        Assert.Equal(
            [
                "qzr_fail_level qzr_level=3 qzr_wave=4 qzr_reroll=1", "qzr_completed_level qzr_level=3 qzr_reroll=2",
                "qzr_dungeon_fail qzr_level=7",
                "qzr_completed_dungeon_level qzr_level=7", "qzr_sweep_dungeon qzr_level=2", "qzr_sweep_dungeon qzr_level=2",
            ],
            _events);

        Driver.Start();
        var stored = Stored($"users_data/{UserId}/QZRPlayerAnalyticData");
        Assert.Contains("""[{"Level":3,"FailWaveNumber":[4],"CompletedLevel":true}]""", stored);
        Assert.Contains("""{"Level":7,"Fails":1,"CompletedLevel":true,"Sweep":0}""", stored);
        // Both sweeps add to one entry, which counts as completed without a win.
        Assert.Contains("""{"Level":2,"Fails":0,"CompletedLevel":true,"Sweep":2}""", stored);
    }

    [Fact]
    public void ADayCountsAfterHalfAMinuteOfAnyStartButTheFirst()
    {
        Tick(31);
        Assert.Equal(0, Analytics.CalculateDaysPlayed());
        // A new day with 31 seconds counts; the same day again does not, nor does a new day with
        // only 20 seconds. The last row brings the total to 2.
        foreach (var (daysAway, seconds, played) in new[] { (1, 31, 1), (0, 31, 1), (1, 20, 1), (1, 31, 2) })
        {
            Driver.Restart(daysAway * Day);
            Tick(seconds);
            Assert.Equal(played, Analytics.CalculateDaysPlayed());
        }

        // Of the five starts, only the first logs the opening event.
        Assert.Equal(["qzr_first_open qzr_platform=Android qzr_country=Unknown"], _events);
    }
}
