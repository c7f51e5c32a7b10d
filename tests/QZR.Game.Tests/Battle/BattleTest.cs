/*
 * Gives battle tests a driver, a bot and a one-level configuration whose numbers they control. A
 * derived test first edits the configuration through Waves, HeroStats, EnemyStats or Configure,
 * then calls Enter, which starts the game and stops in the build phase. From there it places or
 * deals heroes, lets the bot fight and reads the game's singletons through the static properties.
 * Dispose closes the driver and checks its crash reports.
 */
using System.Text.Json.Nodes;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

/// <summary>The real battle scene with a level made to order. Tests set the numbers they rely on, so that retuning breaks none.</summary>
public abstract class BattleTest : IDisposable
{
    private protected const int Knight = 1001, Archer = 1002, Mage = 1003, Priest = 1004, Ninja = 1005, Succubus = 1006, Bat = 1007;
    private protected const int Farmer = 1008, Paladin = 1009, Samurai = 1010, UndeadKing = 1011;
    private protected const int Level = 7;
    private protected const int LevelReward = 600;
    /// <summary>
    /// Far above the largest health the tests set, 1e6, so that one blow kills even through damage
    /// reduction or a shield.
    /// </summary>
    private protected const float Overkill = 1e8f;
    private protected const QZRPoolName Skeleton = QZRPoolName.SkeletonMeleePrefab;

    private protected BattleTest(DriverOptions? options = null)
    {
        Driver = new Driver(options);
        Bot = new BattleBot(Driver);
        // A single skeleton is the default; a later call to Waves replaces it, because the whole
        // LevelConfigs field is overwritten.
        Waves([Skeleton]);
    }

    private protected Driver Driver { get; }
    private protected BattleBot Bot { get; }

    private protected static QZRGameLogic Game => QZRGameLogic.Instance;
    private protected static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;
    private protected static QZRHeroShopManagerComponent Shop => QZRHeroShopManagerComponent.Instance;
    private protected static List<QZREnemyPrefabComponent> Enemies => [.. Battle.ActiveEnemies.Values];

    /// <summary>Also fails a test in which the game reported a problem that the test did not take away.</summary>
    public void Dispose()
    {
        // The driver is closed before the assertion, so a failing check cannot leave it open.
        Driver.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Driver.CrashReports);
    }

    /// <summary>A point of the board, in cells from its middle; row -1 is the front row.</summary>
    private protected static Vector3 Cell(float column, float row) =>
        Shop._fightContainers.GetInTree<QZRBaseContainer>().Aggregate(Vector3.Zero, (sum, cell) => sum + cell.Owner.Position) / 25
        + new Vector3(column, 0, row) * Footprints.CellSize;

    private protected static QZRHeroPrefabComponent Place(int id, int mergeLevel = 1, float column = 0, float row = 0, int ascension = 1) =>
        Battle.SpawnHero(Cell(column, row), Game.HeroManager.GetHeroConfig(id)!, mergeLevel, ascension)!;

    private protected static List<object?> Hear(QZREventNames eventName)
    {
        // The list is returned empty and fills as events are raised, so read it after the action
        // under test.
        var payloads = new List<object?>();
        QZRManager.Instance.EventsManager.AddListener(eventName, payloads.Add);
        return payloads;
    }

    /// <summary>
    /// Passed as an ultimate hit so that the kill adds no stamina to the hero.
    /// </summary>
    private protected static void Kill(QZREnemyPrefabComponent enemy, QZRHeroPrefabComponent by) =>
        enemy.ReduceHealth(by, Overkill, QZRDamageType.None, isUltimate: true);

    private protected static void Kill(QZRHeroPrefabComponent hero, QZREnemyPrefabComponent by) =>
        hero.ReduceHealth(by, Overkill, QZRDamageType.None, isUltimate: true);

    /// <summary>Every level of the story gets these waves, each in rows of five from the middle of the enemy's cells.</summary>
    private protected void Waves(params QZRPoolName[][] waves)
    {
        // Middle first, then alternating outwards. The sixth enemy, i = 5, starts a new row at
        // column 5 and Z 5 + 5 / 5 * 2 = 7; the division is a whole-number one.
        int[] columns = [5, 3, 7, 1, 9];
        var waveConfigs = waves.Select(wave => new
        {
            EnemySpawnConfigs = wave.Select((enemy, i) => new
            {
                PoolName = enemy.ToString(),
                Levels = Enumerable.Repeat(1, Level),
                ContainerX = columns[i % 5],
                ContainerZ = 5 + i / 5 * 2,
            }),
        });
        // The property names become the JSON field names, so renaming one changes the
        // configuration. Lists made with Level hold one entry for each level from 1 to 7.
        var level = new
        {
            LevelName = "Test",
            LevelNumbers = Enumerable.Range(1, Level),
            EnableMainEvent = false,
            StartingCoins = 100,
            ScoreType = "Coin",
            ScoreAmounts = Enumerable.Repeat(LevelReward, Level),
            WaveConfigs = waveConfigs,
        };
        Configure(QZRConfigType.SpawnConfig, "LevelConfigs", new[] { level });
    }

    private protected void Configure(QZRConfigType type, string field, object value) =>
        Driver.EditDocument(type, document => document[field] = System.Text.Json.JsonSerializer.SerializeToNode(value));

    /// <summary>
    /// An id that is not in the configuration fails here at once, since First throws when nothing
    /// matches.
    /// </summary>
    private protected void HeroStats(int id, params (QZRStatType Stat, float Value)[] stats) => Driver.EditDocument(
        QZRConfigType.HeroConfig,
        document => Override(document["HeroConfigs"]!.AsArray().First(hero => (int)hero!["UniqueId"]! == id)!["HeroStats"]!, stats));

    private protected void EnemyStats(QZRPoolName name, params (QZRStatType Stat, float Value)[] stats) => Driver.EditDocument(
        QZRConfigType.EnemyConfig,
        root => Override(root["EnemyConfigs"]!.AsArray().First(row => $"{row!["PoolName"]}" == $"{name}")!["EnemyStats"]!, stats));

    /// <summary>Starts the game and runs it into the first build phase, with an empty strip.</summary>
    private protected void Enter(BattleSetup? setup = null, Action? prepare = null)
    {
        Driver.Start();
        // Runs when the game has started but the battle has not been entered, for changes that
        // need the running game.
        prepare?.Invoke();
        (setup ?? new BattleSetup(Level)).Enter(Driver);
        Bot.WaitForBuildPhase();
        Shop.RemoveAllHeroFromShop();
    }

    private protected SceneObject Deal(int id, int mergeLevel = 1)
    {
        // The new card is the first one only if the strip was empty, as Enter leaves it. The two
        // frames let it appear before it is looked up.
        Shop.AssignCardToShop(Game.HeroManager.GetHeroConfig(id)!, mergeLevel, 1);
        Driver.Step(2);
        return Recruit.Cards<QZRShopHeroPrefabComponent>()[0];
    }

    // The first entry of a stat is the one that counts.
    private static void Override(JsonNode list, (QZRStatType Stat, float Value)[] stats)
    {
        // Each entry goes in front of the earlier ones, so the shipped values stay in the list but
        // no longer count, and a stat given twice takes its last value.
        foreach (var (stat, value) in stats)
            list.AsArray().Insert(0, new JsonObject { ["StatType"] = stat.ToString(), ["BaseStat"] = value });
    }
}
