namespace QZR.Gamelogic.Gameplay;

// The live units by name, in the order in which they came, and the totals of each hero kind.
internal sealed partial class QZRGameManagerComponent
{
    public const int SuccubusId = 1006;
    public const int BatId = 1007;

    private readonly OrderedDictionary<int, QZRHeroCombatDetails> _herosCombatDetails = [];
    private int _heroUniqueId;
    private int _enemyUniqueId;

    /// <summary>A dead hero stays here until it is back in its pool.</summary>
    public OrderedDictionary<string, QZRHeroPrefabComponent> ActiveHeros { get; set; } = [];

    /// <summary>An enemy leaves as it dies.</summary>
    public OrderedDictionary<string, QZREnemyPrefabComponent> ActiveEnemies { get; set; } = [];

    /// <summary>The hero kind to which a kind's deeds are credited: bats fight for the succubus.</summary>
    public static int GetCreditedId(int uniqueId) => uniqueId == BatId ? SuccubusId : uniqueId;

    public void AddActiveHero(string heroName, QZRHeroPrefabComponent hero)
    {
        ActiveHeros.TryAdd(heroName, hero);
        UpdateBattleButton();
    }

    public void RemoveActiveHero(string heroName)
    {
        ActiveHeros.Remove(heroName);
        UpdateBattleButton();
    }

    public QZRHeroPrefabComponent? GetHeroPrefabComponent(string heroName) => ActiveHeros.GetValueOrDefault(heroName);

    public QZREnemyPrefabComponent? GetEnemyPrefabComponent(string enemyName) => ActiveEnemies.GetValueOrDefault(enemyName);

    public int GetHeroUniqueId() => _heroUniqueId++;

    public List<QZRHeroPrefabComponent> AllActiveHeros() => [.. ActiveHeros.Values];

    /// <summary>Sets up a hero under the next id; null when its pool has none left.</summary>
    public QZRHeroPrefabComponent? SpawnHero(Vector3 position, HeroConfig heroConfig, int mergeLevel, int ascensionLevel)
    {
        var hero = heroConfig.GetHeroPoolName(mergeLevel).Take<QZRHeroPrefabComponent>();
        hero?.SetNewHero(GetHeroUniqueId(), position, heroConfig, mergeLevel, ascensionLevel);
        return hero;
    }

    /// <summary>An enemy from outside the wave's list; it has to die too before the wave is won.</summary>
    public QZREnemyPrefabComponent? SpawnEnemy(QZRPoolName poolName, (float X, float Z) spawnPos, int level) =>
        GameManager.EnemyManager.GetEnemyConfig(poolName) is { } enemyConfig
            ? AddActiveEnemy(GameManager.EnemyManager.SpawnEnemy(_enemyUniqueId, enemyConfig, spawnPos, level))
            : null;

    public void AddHeroCombatDetail(int uniqueId, float damage, float heal, float damageReceived)
    {
        uniqueId = GetCreditedId(uniqueId);
        if (!_herosCombatDetails.TryGetValue(uniqueId, out var details))
            _herosCombatDetails[uniqueId] = details = new QZRHeroCombatDetails();
        details.TotalDamage += damage;
        details.TotalHeal += heal;
        details.TotalDamageReceived += damageReceived;
    }

    public OrderedDictionary<int, QZRHeroCombatDetails> GetHerosCombatDetails() => _herosCombatDetails;

    /// <summary>Registers an enemy that was spawned with the next id, and moves on to the id after it.</summary>
    private QZREnemyPrefabComponent? AddActiveEnemy(QZREnemyPrefabComponent? enemy)
    {
        if (enemy != null)
            ActiveEnemies[_enemyUniqueId++.ToString()] = enemy;
        return enemy;
    }

    private void RemoveAbsentUnits()
    {
        RemoveAbsent(ActiveHeros);
        RemoveAbsent(ActiveEnemies);

        static void RemoveAbsent<T>(OrderedDictionary<string, T> units) where T : Component
        {
            for (var i = units.Count - 1; i >= 0; i--)
            {
                if (!units.GetAt(i).Value.Owner.IsActive)
                    units.RemoveAt(i);
            }
        }
    }
}
