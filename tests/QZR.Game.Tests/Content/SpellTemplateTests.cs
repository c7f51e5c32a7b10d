/*
 * Takes spells from the pools in a running battle scene and checks that they reach a victim, fly
 * level and return. The constructor brings a driver from the lobby into the scene and spawns one
 * hero, which the tests then use as caster or target. Spells are found by the text of their pool
 * names, so a new template with a matching name is tested without a change here. The pools and
 * managers are reached through static instances, so the constructor's order matters and Dispose
 * must end the driver.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest;
using static QZR.Core.QZRPoolName;

namespace QZR.Game.Tests.Content;

/// <summary>The shipped spells against the shipped bodies, in the build phase, when nobody moves or fights.</summary>
public sealed class SpellTemplateTests : IDisposable
{
    private static readonly Vector3 HeroSpot = new(30, 0, 0);
    private static readonly Vector3 Hand = new(0, 1.4f, 0);

    /// <summary>
    /// The name filter casts wide on purpose: a match may turn out not to be a spell, and the
    /// switch in the test sorts those out by component type.
    /// </summary>
    private static readonly QZRPoolName[] Spells =
        [.. Enum.GetValues<QZRPoolName>().Where(name => $"{name}".EndsWith("UltimatePrefab") || $"{name}".Contains("AbilityPrefab"))];

    private readonly Driver _driver = new Driver(new DriverOptions { FrameSeconds = 0.1f }).InLobbyAt(4);
    private readonly QZRHeroPrefabComponent _hero;

    /// <summary>
    /// The level type is set and the old pools are destroyed before the scene loads; the two
    /// seconds of frames let the scene start before the hero is spawned into it.
    /// </summary>
    public SpellTemplateTests()
    {
        _driver.Game.SpawnManager.SetLevelType(QZRLevelType.MainStory);
        QZRManager.Instance.PoolManager.DestroyAllPools();
        QZRExtension.LoadScene(QZRScenes.Battle);
        _driver.Run(2);
        _hero = QZRGameManagerComponent.Instance.SpawnHero(HeroSpot, _driver.Game.HeroManager.GetHeroConfig(1001)!, 3, 1)!;
    }

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(nameof(BugPrefab))]
    [InlineData(nameof(DragonBossPrefab))]
    public void EverySpellHitsItsVictimAndGoesBack(string body)
    {
        var enemy = QZRGameManagerComponent.Instance.SpawnEnemy(Enum.Parse<QZRPoolName>(body), (HeroSpot.X, -12), 1)!;
        // One enemy serves as target for the whole list, so it needs health enough to outlive the
        // summed damage.
        enemy.EnemyHealth.SetMaxHealth(10000);
        foreach (var name in Spells)
        {
            // Both healths are read anew for each spell, because damage from earlier spells stays;
            // a hit shows as a drop below these values.
            var (heroHealth, enemyHealth) = (_hero.HeroHealth.CurrentHealth, enemy.EnemyHealth.CurrentHealth);
            var spell = name.Take<QZRPoolable>()!;
            Func<bool> landed = () => enemy.EnemyHealth.CurrentHealth < enemyHealth;
            switch (spell)
            {
                case QZRHeroAbilityPrefabComponent ours:
                    ours.SetAbility(_hero, 5, QZRDamageType.None, isUltimate: true);
                    Aim(spell, _hero, enemy);
                    break;
                // An enemy's spell swaps the roles, so the check for a hit must look at the hero
                // instead.
                case QZREnemyAbilityPrefabComponent theirs:
                    theirs.SetAbility(enemy, 5, QZRDamageType.None, isUltimate: true);
                    Aim(spell, enemy, _hero);
                    landed = () => _hero.HeroHealth.CurrentHealth < heroHealth;
                    break;
                // A match that is neither kind of ability goes straight back to its pool and is
                // not judged.
                default:
                    spell.ReturnToPool();
                    continue;
            }

            // A spell counts as returned once its owner is inactive. Damage is checked after that,
            // so a late hit still counts, but a spell active beyond two seconds fails here.
            _driver.RunUntil(() => !spell.Owner.IsActive, $"the return of {name}", timeout: 2);
            Assert.True(landed(), $"{name} missed");
        }

        Assert.Empty(_driver.CrashReports);
    }

    [Fact]
    public void AShurikenThrownAtTheFeetFliesOnLevel()
    {
        var shuriken = NinjaUltimatePrefab.Take<QZRHeroAbilityPrefabComponent>()!;
        shuriken.SetAbility(_hero, 5, QZRDamageType.None, isUltimate: false);
        shuriken.Owner.Position = HeroSpot + Hand;
        // The target lies on the ground 1.5 units ahead while the shuriken starts at 1.4, so a
        // flight along the line of sight would dip. The height must stay 1.4, and passing Z -5 in
        // half a second shows that it flew on beyond the target.
        shuriken.Owner.LookAt(HeroSpot with { Z = -1.5f });
        _driver.Run(0.5f);

        Assert.Equal(Hand.Y, shuriken.Owner.Position.Y, tolerance: 0.01f);
        Assert.True(shuriken.Owner.Position.Z < -5);
    }

    [Fact]
    public void NumbersAtOnePointDoNotCoverEachOther()
    {
        var numbers = Enumerable.Range(0, 4).Select(_ => HealTextPrefab.Take<QZRHealTextPrefabComponent>()!).ToArray();
        foreach (var number in numbers)
        {
            number.Owner.Position = default;
            number.SetHealText(1234);
        }

        _driver.Run(0.3f);

        // Heights are measured in each number's own space and sorted, so the order in which they
        // were spread does not matter. Four numbers give three gaps, each of which must exceed 0.8
        // of the font size.
        var heights = numbers.Select(number => number.Owner.ToLocal(number._healText.Owner.Position).Y).Order().ToArray();
        Assert.All(heights.Zip(heights[1..]), pair => Assert.True(pair.Second - pair.First > 0.8f * numbers[0]._healText.FontSize));
    }

    /// <summary>
    /// Flying spells start at the caster's hand height, area spells at the victim's position. The
    /// look target takes the spell's own height, which keeps the aim level.
    /// </summary>
    private static void Aim(Component spell, Component caster, Component victim)
    {
        var flies = spell is not (QZRHeroAbilityAoeComponent or QZREnemyAbilityAoePrefabComponent);
        spell.Owner.Position = flies ? caster.Owner.Position + Hand : victim.Owner.Position;
        spell.Owner.LookAt(victim.Owner.Position with { Y = spell.Owner.Position.Y });
    }
}
