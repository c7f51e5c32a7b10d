/*
 * Battles are played from the build phase to their result, and what they leave behind is checked:
 * coins, reroll prices, keys and the highest level completed. Most fights are decided by Kill, so
 * that the test and not the combat chooses who falls and in which order. Balances are read before
 * the deciding kill and compared afterwards. Where the game is killed and started again in
 * between, only what was saved can pass.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

public sealed class FlowTests : BattleTest
{
    /// <summary>
    /// Looked up on each use, so it also answers for a game that was started again.
    /// </summary>
    private static int Coins => Game.ScoreManager.GetScore(QZRScoreType.Coin);

    [Fact]
    public void WavesPayCoinsBringTheFallenBackAndOfferCardsBeforeEveryThird()
    {
        Waves([.. Enumerable.Repeat<QZRPoolName[]>([Skeleton], 6)]);
        Configure(QZRConfigType.SpawnConfig, "CoinsPerWave", new[] { 5, 7 });
        Enter();
        var (offers, wonWaves, wins) = (new List<int>(), Hear(QZREventNames.OnWinWave), Hear(QZREventNames.OnWinLevel));
        QZRManager.Instance.EventsManager.AddListener(QZREventNames.OnShowCards, _ => offers.Add(Battle.GetCurrentWave()));
        // Positions are noted once, before the first fight, and every later build phase is
        // compared with them.
        Vector3[] places = [Place(Archer, 2, -1, 1).Owner.Position, Place(Farmer, 1, 1, -1).Owner.Position];
        var (savings, pay) = (Coins, new List<float>());

        do
        {
            // From the second round on, this also proves the return of the farmer, which was
            // killed in the round before.
            var heroes = Battle.AllActiveHeros();
            Assert.Equal(places, heroes.Select(hero => hero.Owner.Position));
            Assert.Equal([2, 1], heroes.Select(hero => hero.MergeLevel));
            Bot.Fight();
            Kill(heroes[1], Enemies[0]);
            // Read between the two kills, so the difference is what the enemy's fall brought,
            // without earlier income.
            var before = Battle.CurrentCoins;
            Kill(Enemies[0], heroes[0]);
            pay.Add(Battle.CurrentCoins - before);
        }
        while (Bot.WaitForBuildPhase());

        // The current wave reads 2 and 5 when the cards are shown, ahead of the third and the
        // sixth fight.
        Assert.Equal([2, 5], offers);
        Assert.Equal([5, 7], pay[..2]);
        Assert.True(pay[4] >= 7 && pay[5] == 0, "Waves beyond the table pay its last entry, and the last wave nothing.");
        // Six waves give five of these events, because the last one raises the level's victory
        // instead.
        Assert.Equal(5, wonWaves.Count);
        Assert.Single(wins);
        Driver.Kill();
        Driver.Start();
        // The coins earned by waves are spent within the battle and are not part of the saved
        // balance, which grows by the level's reward alone.
        Assert.Equal((savings + LevelReward, Level), (Coins, Game.SpawnManager.GetMaxLevelCompletedData()));
    }

    /// <summary>
    /// Both rows spend from 100 coins. 20 + 25 + 30 leaves 25, too little for the next price of 35.
    /// With the talent, 0 + 10 + 15 + 20 + 25 + 30 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 20, 25, 30 }, 25)]
    [InlineData(1, new[] { 0, 10, 15, 20, 25, 30 }, 0)]
    public void RerollsGetDearerUntilTheCoinsRunOut(int freeRerollTalent, int[] prices, int left)
    {
        Waves([Skeleton], [Skeleton]);
        Configure(QZRConfigType.SpawnConfig, "CoinsPerWave", new[] { 1 });
        Configure(QZRConfigType.SpawnConfig, "InitRerollCost", 20);
        Configure(QZRConfigType.SpawnConfig, "IncreaseRerollCost", 5);
        Enter(prepare: () => Game.TalentManager.SetTalentLevel(QZRTalentType.DFreeReroll, freeRerollTalent));
        // No hero stands on the board yet, so the battle can't be started.
        Assert.False(Battle._battleButton.Interactable);

        foreach (var price in prices)
        {
            Assert.Equal(price, Battle.CurrentRerollCost);
            Driver.Tap("Reroll");
            Driver.Step();
            Assert.Equal(Game.HeroManager.GetSpawnHerosToShop(), Recruit.Cards<QZRShopCardComponent>().Count);
        }

        Assert.Equal($"{left}", Driver.TextOf("Coins"));
        Assert.False(Driver.IsShown("Reroll"));

        var hero = Place(Archer);
        Bot.Fight();
        Kill(Enemies[0], hero);
        Bot.WaitForBuildPhase();
        // In the first row the wave's single coin makes 26, which would pay the opening price of
        // 20. That the button stays off shows that the raised price carries over to the next wave.
        Assert.Equal((false, true), (Driver.IsShown("Reroll"), Battle._rerollOff.IsActive));
    }

    [Theory]
    [InlineData(true, 1, LevelReward)]
    [InlineData(false, 1, 0)]
    [InlineData(false, 2, 0)]
    public void ABattleHasOneResult(bool enemyFallsFirst, int waves, int reward)
    {
        Waves([.. Enumerable.Repeat<QZRPoolName[]>([Skeleton], waves)]);
        Enter();
        var (hero, enemy, savings) = (Place(Archer), Enemies[0], Coins);
        var (wins, losses, wonWaves) = (Hear(QZREventNames.OnWinLevel), Hear(QZREventNames.OnLoseLevel), Hear(QZREventNames.OnWinWave));
        Bot.Fight();

        // When the enemy falls first the level is won, and the two kills after it must change
        // nothing. Otherwise the hero's fall is the first event, and the enemy's fall after it
        // must not turn the loss into a victory or, with two waves, into a won wave.
        if (enemyFallsFirst)
            Kill(enemy, hero);
        Kill(hero, enemy);
        Kill(enemy, hero);
        // Gives a second result time to show up before the counts are checked.
        Driver.Run(5);

        // One pair serves twice: for the events raised and for the counters of wins and losses.
        var expected = enemyFallsFirst ? (1, 0) : (0, 1);
        Assert.Equal(expected, (wins.Count, losses.Count));
        Assert.Equal(expected, (Game.SpawnManager.GetWin(), Game.SpawnManager.GetLose()));
        Assert.Empty(wonWaves);
        Assert.Equal(savings + reward, Coins);
    }

    [Fact]
    public void ALossPaysForTheWavesSurvived()
    {
        Waves([Skeleton], [Skeleton], [Skeleton]);
        Enter();
        var (hero, savings) = (Place(Archer), Coins);
        Bot.Fight();
        Kill(Enemies[0], hero);
        Bot.WaitForBuildPhase();
        Bot.Fight();

        Kill(Battle.AllActiveHeros()[0], Enemies[0]);

        // One wave of three was survived, which pays a third of the reward in whole coins. The
        // highest completed level stays one below the level that was lost.
        Assert.Equal((savings + LevelReward / 3, Level - 1), (Coins, Game.SpawnManager.GetMaxLevelCompletedData()));
    }

    // Its enemies have fewer levels than the group, and it has no reward for the last one.
    [Fact]
    public void ADungeonLevelThatIsListedButNotDescribedIsFoughtAtTheLastStrengthAndStillEndsInAVictory()
    {
        // Level 3 is at index 2 of LevelNumbers, beyond the two entries of Levels and of
        // ScoreAmounts. The enemy then takes the last strength, 9, but the reward is nothing
        // rather than the last amount, 6.
        var enemy = new { PoolName = $"{Skeleton}", Levels = new[] { 2, 9 }, ContainerX = 5, ContainerZ = 5 };
        var group = new
        {
            LevelName = "Test",
            LevelNumbers = new[] { 1, 2, 3 },
            EnableMainEvent = false,
            StartingCoins = 0,
            ScoreType = "Gem",
            ScoreAmounts = new[] { 5, 6 },
            WaveConfigs = new[] { new { EnemySpawnConfigs = new[] { enemy } } },
        };
        Configure(QZRConfigType.DungeonConfig, "DungeonConfigs",
            new[] { new { LevelType = "BronzeDungeon", LevelConfigs = new[] { group } } });
        Enter(new BattleSetup(3) { Dungeon = true });
        var (hero, gems) = (Place(Archer), Game.ScoreManager.GetScore(QZRScoreType.Gem));
        Assert.Equal(9, Enemies[0].Level);

        Bot.Fight();
        Kill(Enemies[0], hero);

        Driver.RunUntil(() => Driver.IsShown("Victory/Return"));
        Assert.Equal(gems, Game.ScoreManager.GetScore(QZRScoreType.Gem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWonDungeonLevelTakesAKeyAndPays(bool wins)
    {
        Enter(new BattleSetup(4) { Dungeon = true });
        var (scores, config) = (Game.ScoreManager, Battle.GetLevelConfig()!);
        // Both are read after entering, and the victory still expects one key fewer, so the key is
        // taken at the end of the level and not at its start.
        var (keys, balance) = (scores.GetScore(QZRScoreType.BronzeKey), scores.GetScore(config.ScoreType));
        Place(Archer);
        do
        {
            Bot.Fight();
            var hero = Battle.AllActiveHeros()[0];
            if (wins)
                Enemies.ForEach(enemy => Kill(enemy, hero));
            else
                Kill(hero, Enemies[0]);
        }
        while (Bot.WaitForBuildPhase());

        // Amounts run parallel to the level numbers, so the reward for level 4 is at the index
        // where 4 is listed. The level must be listed, or the index would be -1 and the lookup
        // would throw.
        var reward = config.ScoreAmounts[Array.IndexOf(config.LevelNumbers, 4)];
        Assert.Equal(
            wins ? (5, keys - 1, balance + reward) : (4, keys, balance),
            (Game.DungeonManager.GetDungeonCurrentLevel(QZRLevelType.BronzeDungeon),
                scores.GetScore(QZRScoreType.BronzeKey),
                scores.GetScore(config.ScoreType)));
    }
}
