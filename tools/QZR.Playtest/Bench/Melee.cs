/*
 * Keeps a battle going at constant strength so that its frames can be compared. The constructor
 * enters the battle, lets a careless bot build and start the first wave, then runs three seconds
 * so that measuring begins in the thick of it. Run may be called again and again: it tops up both
 * sides before every step, and the counters of units sent carry on between calls.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Bench;

/// <summary>A real fight that keeps its size: a third of the units are heroes, of every kind, and whoever falls is replaced.</summary>
internal sealed class Melee
{
    private const int Level = 22;
    private const int EnemyLevel = 30;
    private const int Lanes = 7;

    private static readonly QZRPoolName[] Enemies =
    [
        QZRPoolName.SkeletonMeleePrefab, QZRPoolName.SkeletonRangePrefab, QZRPoolName.BugPrefab, QZRPoolName.SpiderPrefab,
        QZRPoolName.ArcherEnemyPrefab, QZRPoolName.ScorpionPrefab, QZRPoolName.KnightEnemyPrefab, QZRPoolName.LavamanPrefab,
    ];

    private readonly Driver _game;
    private readonly QZRGameManagerComponent _battle;
    private readonly HeroConfig[] _heroes;
    private readonly int _units, _ascension;
    private int _heroesSent, _enemiesSent;

    /// <summary>Enters a battle, and runs it until the two sides have met.</summary>
    public Melee(Driver game, int units)
    {
        var setup = new BattleSetup(Level).Fitted(game);
        (_game, _units, _ascension, _battle) = (game, units, setup.Ascension!.Value, setup.Enter(game));
        _heroes = [.. game.Game.HeroManager.GetHeroConfigs().Where(hero => hero.UniqueId != QZRGameManagerComponent.BatId)];
        var bot = new BattleBot(game, BotStyle.Careless);
        bot.WaitForBuildPhase();
        bot.Build();
        bot.Fight();
        // Fallen heroes are replaced without end, so the target is put out of reach of their
        // number.
        _battle.HeroDeathTarget = int.MaxValue / 2;
        Run(seconds: 3);
    }

    public void Run(int seconds)
    {
        // Several fights can take turns in one process, so this one's app has to be current before
        // its battle is touched.
        _game.App.MakeCurrent();
        var damage = _battle.TotalDamageDone;
        for (var frame = 0; frame < 60 * seconds; frame++)
        {
            Reinforce();
            _game.Step();
        }

        // Waves count from 0, so anything above means the first one ended. Unchanged damage means
        // that this call measured units standing idle.
        if (_battle.HasResult || _battle.GetCurrentWave() > 0 || _battle.TotalDamageDone == damage)
            throw new DriverException($"The fight of {_units} units did not go on.");
    }

    /// <summary>
    /// Seven lanes centred on 0: number 0 gives -6.6, 3 gives 0, 6 gives 6.6, and 7 starts again at
    /// -6.6.
    /// </summary>
    private static float Lane(int number) => (number % Lanes - Lanes / 2) * 2.2f;

    private void Reinforce()
    {
        // Thirty units make 10 heroes and 20 enemies. The living are counted once, then each hero
        // sent adds one.
        for (var alive = _battle.ActiveHeros.Values.Count(hero => hero.GetIsAlive()); alive < _units / 3; alive++)
        {
            var number = _heroesSent++;
            // Each full set of lanes moves one row back: number 10 stands at x 0, z 5. After 42
            // heroes the places repeat.
            var place = new Vector3(Lane(number), 0, 3 + number / Lanes % 6 * 2);
            var kind = number % _heroes.Length;
            var hero = _battle.SpawnHero(place, _heroes[kind], mergeLevel: 1 + kind % 4, _ascension)!;
            hero.DisableHeroContainers();
            hero.JoinFight();
        }

        while (_battle.ActiveEnemies.Count < _units - _units / 3)
        {
            var number = _enemiesSent++;
            var place = (Lane(number), -4 - number / Lanes % 12 * 1.2f);
            _battle.SpawnEnemy(Enemies[number % Enemies.Length], place, EnemyLevel)!.StartUpdateCoroutine();
        }
    }
}
