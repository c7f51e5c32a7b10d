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

        var empty = typeof(QZRGameLogic).GetFields().Where(field => field.GetValue(hub) == null);
        Assert.Equal([nameof(QZRGameLogic.StoreManager)], empty.Select(field => field.Name));
        Assert.Equal(60, Driver.App.TargetFrameRate);
        Assert.NotSame(new QZRGameLogic(), Game);
        AssertReported();
    }

    [Fact]
    public void AMissingHeroDocumentEndsStartUpWithoutSavingAnEmptyCollection()
    {
        Driver.SetDocument(QZRConfigType.HeroConfig, null);

        Assert.Contains("hero_config", Assert.Throws<DriverException>(Driver.Start).Message);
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

        Assert.Equal("""{"ScoreByType":{"BronzeKey":2,"Gem":7},"TotalScoreByType":{"Gem":7}}""", Stored<QZRScoreData>());
        Assert.Equal("""{"DrawAmount":1,"TalentDatas":{"DFreeReroll":1}}""", Stored<QZRTalentData>());
        Assert.Equal("""{"GuaranteeAmount":3}""", Stored<QZRSummonData>());
        Assert.Equal("""{"MaxLevelCompletedData":0,"Win":0,"Lose":1}""", Stored<QZRSpawnData>());
        Assert.Equal(
            """{"DateData":{"Day":4,"Month":3,"Year":2026},"DungeonDatas":{"BronzeDungeon":{"CurrentLevel":2}}}""",
            Stored<QZRDungeonData>());
        Assert.StartsWith("""{"HeroDatas":{"1001":{"AscensionLevelData":1,"AmountData":1},"1002":""", Stored<QZRHeroData>());
        Assert.StartsWith("""{"ActiveDeck":2,"DeckDatasByKey":{"1":[1001,1002,""", Stored<QZRDeckData>());
    }

    [Fact]
    public void APlayerWhoReturnsInAnotherMonthFindsEverythingAsItWasLeft()
    {
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(24);
        Scores.ChangeScoreByAmount(QZRScoreType.Gem, 100_000);
        Scores.ChangeScoreByAmount(QZRScoreType.Coin, 100_000);
        for (var i = 0; i < 6; i++)
        {
            Assert.NotNull(Heroes.TrySummonRandomItems(10));
            Assert.NotNull(Game.TalentManager.DrawRandomTalentConfig());
        }

        var ready = Heroes.GetUnlockHeros().First(Heroes.GetPotentialUpgradeAscensionLevel);
        Heroes.TryUpgradeHeroAscension(ready);
        Game.DeckManager.SetDeckData(0, Heroes.GetUnlockHeros()[^1]);
        var before = Progress();

        Driver.Restart(away: TimeSpan.FromDays(30));

        Assert.Equal(before, Progress());
        Assert.Equal(2, Heroes.GetHeroData(ready)!.AscensionLevelData);
        AssertReported();
    }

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
