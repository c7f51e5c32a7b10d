/*
 * Registers the builders of the battle's missiles, hit effects and area spells under their pool
 * names. Each entry joins a look from Missiles, Hits, HeroSpells, BossSpells or UnitEffects to a
 * kind of spell object from Spells, along with its speed, range or area. The look is composed
 * here, once per name, and the registered builder then makes copies of it.
 */
using static QZR.Content.Templates.Spells;
using static QZR.Core.QZRPoolName;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    partial void AddAbilities()
    {
        // The order of the names is what decides the look: the first gets 1, the last 3. A swapped
        // pair would show the wrong merge level.
        AddLooks([ArcherAbilityPrefab1, ArcherAbilityPrefab2, ArcherAbilityPrefab3], look => HeroShot(Missiles.Arrow(look), speed: 30));
        AddLooks([MageAbilityPrefab1, MageAbilityPrefab2, MageAbilityPrefab3], look => HeroShot(Missiles.ArcaneBolt(look), speed: 24));
        AddLooks([SuccubusAbilityPrefab1, SuccubusAbilityPrefab2, SuccubusAbilityPrefab3], look => HeroShot(Missiles.Charm(look), 22));
        // Flies and senses enemies like the other hero shots; only the contact component differs.
        AddLooks([PriestAbilityPrefab1, PriestAbilityPrefab2, PriestAbilityPrefab3], look => HealingShot(Missiles.HolyLight(look), 22));
        Add(SkeletonRangeAbilityPrefab, EnemyShot(Missiles.GraveBolt(), speed: 18));
        Add(ArcherEnemyAbilityPrefab, EnemyShot(Missiles.BarbedArrow(), speed: 24));

        AddHits([ArcherAbilityHitEffectPrefab1, ArcherAbilityHitEffectPrefab2, ArcherAbilityHitEffectPrefab3], Hits.Arrow);
        AddHits([MageAbilityHitEffectPrefab1, MageAbilityHitEffectPrefab2, MageAbilityHitEffectPrefab3], Hits.ArcaneBolt);
        AddHits([SuccubusAbilityHitEffectPrefab1, SuccubusAbilityHitEffectPrefab2, SuccubusAbilityHitEffectPrefab3], Hits.Charm);
        AddHits([PriestAbilityHitEffectPrefab1, PriestAbilityHitEffectPrefab2, PriestAbilityHitEffectPrefab3], Hits.HolyLight);
        Add(SkeletonRangeAbilityHitEffectPrefab, Hit(Hits.GraveBolt()));
        Add(ArcherEnemyAbilityHitEffectPrefab, Hit(Hits.BarbedArrow()));
        Add(SamuraiUltimateHitEffectPrefab, Hit(Hits.Cut()));

        // The trigger takes the width the missile is drawn with. The flight lasts range / speed,
        // here 13 / 18, about 0.72 seconds.
        Add(NinjaUltimatePrefab, PiercingShot(Missiles.Shuriken(), Missiles.ShurikenWidth, speed: 18, range: 13));
        Add(SamuraiUltimatePrefab, PiercingShot(Missiles.BladeWave(), Missiles.BladeWaveWidth, speed: 20, range: 20));
        // Impact is when the trigger's blow falls and Seconds when the object goes back, both
        // counted in seconds, so Impact has to stay well below Seconds. The look receives the same
        // area and can time itself to it.
        Add(ArcherUltimatePrefab, HeroArea(new Area(Radius: 4, Impact: 0.45f, Seconds: 1.4f), HeroSpells.ArrowRain));
        Add(MageUltimatePrefab, HeroArea(new Area(Radius: 4, Impact: 0.5f, Seconds: 1.4f), HeroSpells.Meteor));
        Add(FarmerUltimatePrefab, HeroArea(new Area(Radius: 5, Impact: 0.2f, Seconds: 1), HeroSpells.PitchforkSweep));
        // Healing and shielding components are given no hit delay, so Impact reaches only the
        // look.
        Add(PriestUltimatePrefab, HealingArea(new Area(Radius: 5, Impact: 0, Seconds: 1.3f), HeroSpells.HealingCircle));
        Add(PaladinUltimatePrefab, ShieldingArea(new Area(Radius: 6, Impact: 0, Seconds: 1.2f), HeroSpells.HolyDome));

        // The blow waits for the enemies that are being dragged in.
        Add(UndeadKingUltimatePrefab, HeroArea(new Area(Radius: 5, Impact: 0.7f, Seconds: 1.5f), HeroSpells.Vortex));

        // Enemy areas sense heroes instead of enemies; otherwise they are timed as the hero areas
        // are.
        Add(CactusBossUltimateAbilityPrefab, EnemyArea(new Area(Radius: 3.5f, Impact: 0.6f, Seconds: 1.5f), BossSpells.CactusSpikes));
        Add(DragonBossUltimateAbilityPrefab, EnemyArea(new Area(Radius: 4, Impact: 0.6f, Seconds: 1.6f), BossSpells.DragonFire));
        Add(DungeonBossUltimateAbilityPrefab, EnemyArea(new Area(Radius: 7, Impact: 0.5f, Seconds: 1.4f), BossSpells.Quake));

        // The taunt, the bats and the brood need no object; these serve a configuration that casts them as areas.
        Add(KnightUltimatePrefab, HeroArea(new Area(UnitEffects.WarCryRadius, 0.15f, 0.6f), _ => UnitEffects.WarCry));
        // The effect is a ready piece that ignores the area, so the radius comes from the constant
        // kept beside it.
        Add(SuccubusUltimatePrefab, HeroArea(new Area(UnitEffects.SummoningRadius, 0.15f, 0.9f), _ => UnitEffects.BatSummoning));
        Add(SnakeBossUltimateAbilityPrefab, EnemyArea(new Area(Radius: 5, Impact: 0.5f, Seconds: 1.3f), BossSpells.Venom));
    }

    /// <summary>
    /// Wraps each look's burst with Spells.Hit, which lets the calls above pass the methods of Hits
    /// directly.
    /// </summary>
    private void AddHits(QZRPoolName[] names, Func<int, Piece> hit) => AddLooks(names, look => Hit(hit(look)));

    private void AddLooks(QZRPoolName[] names, Func<int, Func<QZRPoolable>> template)
    {
        // Index counts from 0 and looks from 1, hence the added one.
        foreach (var (index, name) in names.Index())
            Add(name, template(index + 1));
    }
}
