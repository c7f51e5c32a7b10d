/*
 * Checks the rules of story progress: how the highest completed level moves, which reward a level
 * gives and when the reroll hint appears. The current level is one above the highest completed, so
 * a setter given 2 leads to level 3. Each test sets up its own numbers, either in the documents
 * before the start or on the loaded config after it.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class LevelTests : ProgressionTest
{
    private static QZRSpawnManager Story => Game.SpawnManager;

    [Fact]
    public void ProgressOnlyRisesAndStopsAtTheLastLevel()
    {
        Driver.Start();
        var last = Story.GetMaxLevelConfig();
        var updates = Hear(QZREventNames.OnUpdateMaxLevel);
        Assert.Equal(1, Story.GetCurrentLevel());

        // The 2 is below 3 and is ignored, last + 5 is cut to last, and the final last changes
        // nothing, so only two events are raised.
        foreach (var level in new[] { 3, 2, last + 5, last })
            Story.SetMaxLevel(level);

        Assert.Equal([3, last], updates);
        Assert.Equal(last, Story.GetCurrentLevel());
    }

    [Fact]
    public void ALevelsPlaceInItsGroupPicksItsReward()
    {
        Driver.Start();
        var group = Story.GetLevelConfig(1)!;
        (group.LevelNumbers, group.ScoreType, group.ScoreAmounts) = ([2, 3, 4], QZRScoreType.Gem, [10, 101]);

        // Completing 2 makes level 3 current, the second in the group, which pays 101. Losing at
        // half gives 50.5, paid as 50.
        Story.DeveloperModeSetLevel(2);
        Assert.Equal(101, Story.GetLevelReward()[QZRScoreType.Gem]);
        Assert.Equal((50, 0), (Story.GetLoseLevelReward(0.5f)[QZRScoreType.Gem], Story.GetLoseLevelReward(0)[QZRScoreType.Gem]));
        // Level 4 is third in the group, but there are only two amounts, so the reward is empty.
        Story.DeveloperModeSetLevel(3);
        Assert.Empty(Story.GetLevelReward());
        // The report names level 1, so -5 was raised to 1 before the search; the changed group no
        // longer lists 1.
        Assert.Equal((2, -1), (Story.GetLevelIndex(4), Story.GetLevelIndex(-5)));
        AssertReported("GetLevelIndex, spawnLevel = 1, not found");
    }

    [Fact]
    public void RerollHintsAreCountedPerBattleAndOnlyOnTheFirstStoryLevels()
    {
        Configure(QZRConfigType.TutorialConfig, ("MaxRerollTutorialLevel", "3"), ("ShowRerollTutorial", "2"));
        Driver.Start();

        Assert.False(Game.TutorialManager.GetNeedShowRerollTutorial(QZRLevelType.BronzeDungeon, 1));
        // Level 4 is over the limit and uses up no hint. Two hints follow at level 3 and the third
        // is refused; ToArray asks exactly once per entry, which matters because asking counts.
        Assert.Equal([false, true, true, false], new[] { 4, 3, 3, 3 }.Select(Hint).ToArray());
        Raise(QZREventNames.OnStartLevel);
        Assert.True(Hint(1));

        static bool Hint(int level) => Game.TutorialManager.GetNeedShowRerollTutorial(QZRLevelType.MainStory, level);
    }
}
