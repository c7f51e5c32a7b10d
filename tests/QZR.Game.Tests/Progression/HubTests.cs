/*
 * Drives the whole game from start-up through saving to a later return, and checks what the hub
 * object holds and what reaches the database. The tests prepare any documents first, call
 * Driver.Start, change progress through the managers that hang off Game, and then read back the
 * stored text or the managers of the next run. Game is a static lookup, so after a restart the
 * same expressions read the newly started game. The stored strings are literal, so renaming,
 * reordering or retyping a saved field that they cover makes a test fail.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Progression;

public sealed class HubTests : ProgressionTest
{
    [Fact]
    public void StartUpCreatesEveryManagerButTheStoreAndKeepsTheFirstHub()
    {
        Driver.Start();
        var hub = Game;

        // GetFields returns only public fields, so a public manager that start-up leaves null
        // shows up here by name.
        var empty = typeof(QZRGameLogic).GetFields().Where(field => field.GetValue(hub) == null);
        Assert.Equal([nameof(QZRGameLogic.StoreManager)], empty.Select(field => field.Name));
        Assert.Equal(60, Driver.App.TargetFrameRate);
        // Building a second hub must not take over: Game reads the static Instance, which has to
        // stay a different object from the new one.
        Assert.NotSame(new QZRGameLogic(), Game);
        AssertReported();
    }

    /// <summary>
    /// A null json makes the document absent, while "{}" is present but lacks its lists, so the two
    /// give different messages. Only a fragment of the message has to match.
    /// </summary>
    [Theory]
    [InlineData("HeroConfig", null, "'hero_config' not found")]
    [InlineData("HeroConfig", "{}", "'hero_config' is faulty: StartingHeros is missing or empty. HeroConfigs")]
    [InlineData("DeckConfig", "{}", "'deck_config' is faulty: StartingHeros")]
    [InlineData("SpawnConfig", "{}", "'spawn_config' is faulty: LevelConfigs")]
    [InlineData("EnemyConfig", "{}", "'enemy_config' is faulty: EnemyConfigs")]
    public void AMissingOrHollowDocumentEndsStartUpWithoutSavingAnEmptyCollection(string type, string? json, string cause)
    {
        Driver.SetDocument(Enum.Parse<QZRConfigType>(type), json);

        Assert.Contains(cause, Assert.Throws<DriverException>(Driver.Start).Message);
        // Flushes whatever was queued before start-up failed. Without this call the null check
        // below could pass merely because a queued save had not been written yet.
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        Assert.Null(Stored<QZRHeroData>());
    }

    [Fact]
    public void RecordsAreStoredInTheirAgreedForm()
    {
        Configure(QZRConfigType.DungeonConfig, ("AddKeys", "2"));
        Driver.Start();
        Scores.ChangeScoreByAmount(QZRScoreType.Gem, 7);
        Game.TalentManager.AddTalentLevel(QZRTalentType.DFreeReroll);
        Game.SummonManager.AddGuaranteeAmount(3);
        Game.SpawnManager.AddLose();
        Game.DungeonManager.SetDungeonData(QZRLevelType.BronzeDungeon, 2);
        Game.DeckManager.SetActiveDeck(2);
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();

        // The 2 keys granted through AddKeys count towards the balance but not the running total,
        // whereas the 7 gems count in both.
        Assert.Equal("""{"ScoreByType":{"BronzeKey":2,"Gem":7},"TotalScoreByType":{"Gem":7}}""", Stored<QZRScoreData>());
        Assert.Equal("""{"DrawAmount":1,"TalentDatas":{"DFreeReroll":1}}""", Stored<QZRTalentData>());
        Assert.Equal("""{"GuaranteeAmount":3}""", Stored<QZRSummonData>());
        Assert.Equal("""{"MaxLevelCompletedData":0,"Win":0,"Lose":1}""", Stored<QZRSpawnData>());
        Assert.Equal(
            """{"DateData":{"Day":4,"Month":3,"Year":2026},"DungeonDatas":{"BronzeDungeon":{"CurrentLevel":2}}}""",
            Stored<QZRDungeonData>());
        // Only the openings of the hero and deck records are compared, which leaves the later
        // heroes free to change with the shipped content.
        Assert.StartsWith("""{"HeroDatas":{"1001":{"AscensionLevelData":1,"AmountData":1},"1002":""", Stored<QZRHeroData>());
        Assert.StartsWith("""{"ActiveDeck":2,"DeckDatasByKey":{"1":[1001,1002,""", Stored<QZRDeckData>());
    }

    [Fact]
    public void RewardAndGoalRecordsAreStoredInTheirAgreedForm()
    {
        const string Today = """{"Day":4,"Month":3,"Year":2026}""";
        const string FirstDay = $$"""{"ConnectedAmount":1,"ClaimDays":[1],"DateData":{{Today}}}""";
        // With both shipped lists emptied, the ids 7 and 8 set below are the only entries in the
        // stored task and achievement records.
        Configure(QZRConfigType.TaskConfig, ("TasksTypeConfig", "[]"));
        Configure(QZRConfigType.AchievementConfig, ("AchievementConfigs", "[]"));
        Driver.Start();
        Game.FirstWeekEventManager.TryClaimDayReward(1);
        Game.LoginEventManager.TryClaimReward(1);
        Game.TaskManager.SetTaskProgress(7, 2);
        Game.AchievementManager.SetAchievementProgress(8, 3);
        Game.LockManager.AddAlreadyShowed(QZRLockType.Summon);
        Game.PlayerAnalyticsManager.AddLevelFail(1, 2, 0);
        Game.PlayerAnalyticsManager.OnSweep(1);
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();

        Assert.Equal((FirstDay, FirstDay), (Stored<QZRFirstWeekEventData>(), Stored<QZRLoginEventData>()));
        Assert.Equal($$"""{"DateData":{{Today}},"ClaimedDaily":false}""", Stored<QZRMailData>());
        Assert.Equal($$"""{"MileStoneSecondsData":0,"RewardsClaimed":[],"DateData":{{Today}}}""", Stored<QZRPlayTimeData>());
        // Summon is stored as the number 2, while enums used as dictionary keys, such as
        // DFreeReroll, are stored by name. Renumbering the one or renaming the other therefore
        // changes the saved form.
        Assert.Equal("""{"AlreadyShowed":[2],"UnlockLevel":0}""", Stored<QZRLockData>());
        Assert.Equal("""{"AchievementDatas":{"8":{"ProgressData":3,"CompletionAmount":0}}}""", Stored<QZRAchievementData>());
        // Four dollar signs are needed because the JSON itself contains runs of three closing
        // braces; with three, those would be read as the end of an interpolation.
        // ReplaceLineEndings then joins the lines into the compact text that is stored.
        Assert.Equal(
            $$$$"""
            {"DateData":{{{{Today}}}},"TaskDatas":{"7":{"ProgressData":2,"CompletionAmount":0}},
            "TaskDictProgressDatas":{"Daily":{"ProgressDatas":[]},"Weekly":{"ProgressDatas":[]}}}
            """.ReplaceLineEndings(""),
            Stored<QZRTaskData>());
        // The date is Monday 2 March, the start of the week that holds the 4th, and not the day of
        // play.
        Assert.Equal(
            """{"UsedFreeChangeName":false,"DateData":{"Day":2,"Month":3,"Year":2026},"RewardClaimed":true,"LastWeekPlace":9999}""",
            Stored<QZRLeaderBoardPersonalData>());
        // A sweep alone creates the dungeon entry and marks it completed, with no fail or win
        // recorded before it.
        Assert.Equal(
            $$$$"""
            {"EngagementAnalytic":{"FirstLoginDateTime":{{{{Today}}}},"SessionAnalytics":[]},"GameAnalytics":{
            "LevelAnalytics":[{"Level":1,"FailWaveNumber":[2],"CompletedLevel":false}],
            "DungeonAnalytics":[{"Level":1,"Fails":0,"CompletedLevel":true,"Sweep":1}],
            "TaskAnalytic":{"CompletedDailyTasksCounter":0},"TutorialAnalytic":{"TutorialCompletedDays":0,"TutorialProgress":0}}}
            """.ReplaceLineEndings(""),
            Stored<QZRPlayerAnalyticData>());
    }

    [Fact]
    public void APlayerWhoReturnsInAnotherMonthFindsEverythingAsItWasLeft()
    {
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(24);
        Scores.ChangeScoreByAmount(QZRScoreType.Gem, 100_000);
        Scores.ChangeScoreByAmount(QZRScoreType.Coin, 100_000);
        // The balances above pay for all six rounds; NotNull makes sure that each draw really
        // happened, so that there is progress to compare.
        for (var i = 0; i < 6; i++)
        {
            Assert.NotNull(Heroes.TrySummonRandomItems(10));
            Assert.NotNull(Game.TalentManager.DrawRandomTalentConfig());
        }

        // Takes the first unlocked hero that has enough copies to ascend. Its level goes from 1 to
        // 2, which is checked again after the return.
        var ready = Heroes.GetUnlockHeros().First(Heroes.GetPotentialUpgradeAscensionLevel);
        Heroes.TryUpgradeHeroAscension(ready);
        Game.DeckManager.SetDeckData(0, Heroes.GetUnlockHeros()[^1]);
        var before = Progress();

        // Thirty days after 4 March is 3 April, so both day and month differ. No commit is forced
        // beforehand: an ordinary restart has to keep the progress by itself.
        Driver.Restart(away: TimeSpan.FromDays(30));

        Assert.Equal(before, Progress());
        Assert.Equal(2, Heroes.GetHeroData(ready)!.AscensionLevelData);
        AssertReported();
    }

    /// <summary>
    /// Flattens the progress into one array of plain values and value tuples, so Assert.Equal
    /// compares content rather than manager objects that a restart replaces. The order of the
    /// heroes and of the deck keys counts too.
    /// </summary>
    private static object[] Progress() =>
    [
        Game.SpawnManager.GetCurrentLevel(),
        Scores.GetScore(QZRScoreType.Gem),
        Scores.GetScore(QZRScoreType.Coin),
        Game.SummonManager.GetGuaranteeLeft(),
        Game.TalentManager.GetTalentCost(),
        .. Enum.GetValues<QZRStatType>().Select(Game.TalentManager.GetFinalTalentStat),
        .. Heroes.GetAllPossibleHero().Select(hero => (hero.Key, hero.Value.AscensionLevelData, hero.Value.AmountData)),
        .. Game.DeckManager.GetPossibleHeros()!.Keys,
    ];
}
