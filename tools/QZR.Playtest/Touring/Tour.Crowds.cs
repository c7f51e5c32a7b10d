using System.Text.Json.Nodes;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

// Where the battle is most crowded: a board with every cell open and taken, a mini-boss among its wave, and the main event's
// countdown while the numbers fly.
internal sealed partial class Tour
{
    /// <summary>The smallest window that the game allows, in pixels across.</summary>
    private const int SmallestWidth = 270;

    private const int Knight = 1001, Archer = 1002, Mage = 1003, Priest = 1004, Farmer = 1008, Paladin = 1009;

    // Each hero by id, merge level and the column and row of its feet; row -2 is the front. Together they take all 25 cells.
    private static readonly (int Id, int MergeLevel, float Column, float Row)[] FullBoard =
    [
        (Archer, 1, -2, -2), (Paladin, 2, 0, -2), (Priest, 3, 2, -2),
        (Knight, 1, -1.5f, -1), (Mage, 2, 0, -0.5f), (Knight, 3, 1.5f, -1),
        (Farmer, 2, -2, 0), (Archer, 3, -1, 0), (Priest, 4, 1, 0), (Farmer, 1, 2, 0),
        (Archer, 2, -2, 1), (Priest, 1, -1, 1), (Farmer, 3, 0, 1), (Archer, 4, 1, 1), (Priest, 2, 2, 1),
        (Farmer, 4, -2, 2), (Archer, 1, -1, 2), (Priest, 3, 0, 2), (Farmer, 2, 1, 2), (Archer, 3, 2, 2),
    ];

    /// <summary>
    /// Every cell open and taken, and the farthest boss that a level sends, at the smallest window; then a press on a cell that a
    /// hero in front hides.
    /// </summary>
    private void CrowdedBoard()
    {
        _game.EditDocument(QZRConfigType.SpawnConfig, document =>
        {
            var wave = document["LevelConfigs"]!.AsArray().First(group => group!["LevelNumbers"]!.AsArray().Any(level => (int)level! == 8))!
                ["WaveConfigs"]![0]!["EnemySpawnConfigs"]!.AsArray();
            wave.Add(new JsonObject
            {
                ["PoolName"] = $"{QZRPoolName.CactusBossPrefab}",
                ["Levels"] = wave[0]!["Levels"]!.DeepClone(),
                ["ContainerX"] = 5,
                ["ContainerZ"] = 8,
            });
        });
        new BattleSetup(8) { Formation = [Knight] }.Enter(_game.Start());
        var bot = new BattleBot(_game);
        bot.WaitForBuildPhase();
        var ring = QZRActiveContainersComponent.Instance;
        foreach (var closed in ring.CurrentAddPossibleContainers.ToArray())
            ring.ActivateRealContainer(closed.FakeBaseContainer);
        foreach (var hero in QZRGameManagerComponent.Instance.AllActiveHeros())
            hero.ReturnHeroToShop();
        _game.Step(2);
        foreach (var (id, mergeLevel, column, row) in FullBoard)
        {
            if (QZRGameManagerComponent.Instance.SpawnHero(BoardCell(column, row), _game.Game.HeroManager.GetHeroConfig(id)!, mergeLevel, 1) is null)
                _problems.Add($"{_leg}: the pool had no hero {id} of merge level {mergeLevel} left.");
        }

        _game.Run(0.5f);
        SmallShot("full");
        Shot("full-large");

        // The near edge of the archer's own cell, which the priest's head behind it hides.
        var press = Camera.Main!.ToCanvas(BoardCell(-1, 0) + new Vector3(0, 0, 1.2f));
        _game.Press(press);
        _game.Run(0.3f);
        Snap("pressed");
        var target = press + new Vector2(0, 60);
        _game.Press(target);
        _game.Run(0.3f);
        Save("held");
        _game.Release(target);
    }

    /// <summary>Level 5 to the wave of its mini-boss, before and during the fight.</summary>
    private void MiniBoss()
    {
        var bot = new BattleBot(_game.Start());
        new BattleSetup(5) { Ascension = 3, Talents = 1 }.Enter(_game);
        while (bot.WaitForBuildPhase())
        {
            if (QZRGameManagerComponent.Instance.ActiveEnemies.Values.Any(enemy => enemy.EnemyConfig.SpawnType == QZRSpawnType.MiniBoss))
                break;
            bot.Build();
            bot.Fight();
        }

        Shot("wave");
        SmallShot("wave-small");
        bot.Build();
        bot.Fight();
        Shot("fight", after: 2.5f);
    }

    /// <summary>The main event's fight with the strongest heroes, so that its numbers come thick and long.</summary>
    private void EventUnderFire()
    {
        var bot = new BattleBot(_game.Start());
        new BattleSetup(5) { Ascension = 5, Talents = 1 }.Enter(_game);
        while (bot.WaitForBuildPhase())
        {
            bot.Build();
            bot.Fight();
        }

        _game.RunUntil(() => _game.IsShown("Timer") && _game.TextOf("Timer") != "", "the main event's timer", timeout: 30);
        for (var shot = 1; shot <= 4; shot++)
        {
            _game.Run(1.7f);
            Snap($"countdown-{shot}");
        }
    }

    /// <summary>Panels over panels: the mail over the rewards, and the gains of the stage chests over them.</summary>
    private void StackedPanels()
    {
        _game.InLobbyAt(8);
        _game.Tap("Rewards button");
        _game.Tap("Mail button");
        Shot("mail-over-rewards");
        _game.Tap("Mail/Close");
        _game.Tap("Stage chests button");
        Shot("gains-over-rewards", after: 1);
        _game.Tap("Collect rewards");
        Shot("rewards-again");
    }

    private static Vector3 BoardCell(float column, float row)
    {
        var cells = QZRHeroShopManagerComponent.Instance._fightContainers.GetInTree<QZRBaseContainer>().ToArray();
        return cells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell.Owner.Position) / cells.Length
            + new Vector3(column, 0, row) * Footprints.CellSize;
    }

    private void SmallShot(string name)
    {
        _game.App.Input.FeedPointer(Canvas.Bounds.Max * 2, down: false);
        _game.Run(0.5f);
        SmallSnap(name);
    }

    private void SmallSnap(string name)
    {
        var path = Path.Combine(folder, $"{_leg}-{++_shots:00}-{name}.png");
        studio.Save(_game.App, path, SmallestWidth);
        Console.WriteLine(path);
    }
}
