/*
 * Checks the hero document first by itself and then against the deck, tutorial and summon
 * documents that refer to its heroes. Check reads the hero document into a field before anything
 * else, because the later steps look up starting heroes and the highest ascension there. Heroes
 * with a rarity count as collectable and have to meet further rules on ascension, while the basic
 * fighter rules apply to all heroes, the bat included. Broken rules are recorded through Place, so
 * one fault doesn't keep the following checks from running.
 */
using QZR.Content.Kit;
using QZR.Content.Screens.Menu;
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRStatType;

namespace QZR.Game.Tests.Content;

/// <summary>The heroes, and the documents that name them: formation, first-level script and summoning.</summary>
internal sealed class HeroRules : ContentRules
{
    private const int BatId = 1007;

    /// <summary>
    /// Set at the start of Check; CheckCollectable, CheckFormation and CheckScript rely on it.
    /// </summary>
    private QZRHeroConfig _document = null!;

    protected override void Check()
    {
        var document = _document = Read<QZRHeroConfig>(QZRConfigType.HeroConfig);
        var place = In(QZRConfigType.HeroConfig);
        // A rarity of None sets apart heroes that can't be collected, such as the bat.
        var collectable = document.HeroConfigs.Where(hero => hero.RarityType != QZRRarityType.None).ToArray();
        place.ExpectDistinct(document.HeroConfigs.Select(hero => hero.UniqueId), "UniqueId");
        place.ExpectDistinct(document.StartingHeros, "StartingHeros");
        place.ExpectAmong(document.StartingHeros, collectable.Select(hero => hero.UniqueId), "StartingHeros");
        // The bat has to exist and has to be outside the collectable heroes, so giving it a rarity
        // breaks this rule.
        place.ExpectAmong([BatId], document.HeroConfigs.Except(collectable).Select(hero => hero.UniqueId), "the bat's UniqueId");
        // One amount belongs to each step up: with a MaxAscension of 5 there are four, for
        // reaching 2, 3, 4 and 5.
        place.Expect(document.AscensionAmountToLevelUp.Length == document.MaxAscension - 1 && document.AscensionAmountToLevelUp.Min() > 0);
        place.Expect(document.MaxAscension <= Widgets.HighestAscension, "no more levels in MaxAscension than a card has stars");
        place.Expect(document.SpawnHerosToShop > 0 && document.PossibleContainerPercentage is > 0 and < 1);

        var categories = QZRExtension.GetAllEnumValuesExcept(QZRCategoryType.None);
        // Together with the next check, each category needs a rule in which it is the stronger
        // side and one in which it is the weaker.
        place.ExpectAmong(categories, document.CategoryConfigs.Select(rule => rule.StrongerCategory), "StrongerCategory");
        place.ExpectAmong(categories, document.CategoryConfigs.Select(rule => rule.WeakerCategory), "WeakerCategory");
        foreach (var hero in document.HeroConfigs)
            CheckFighter(place.At(hero.UniqueId), hero);
        foreach (var hero in collectable)
            CheckCollectable(place.At(hero.UniqueId), hero);

        CheckFormation();
        CheckScript();
        CheckSummoning(collectable);
    }

    private static void CheckFighter(Place place, HeroConfig hero)
    {
        place.Expect(hero.HeroName != "" && hero.CategoryType != QZRCategoryType.None);
        place.Expect(hero.HeroContainerType != QZRHeroContainerType.None);
        place.Expect(hero.MergePoolNameMappings.Length > 0);
        // All holds for an empty array, so the length needs its own check above.
        place.Expect(hero.MergePoolNameMappings.All(look => look.HeroPoolName != QZRPoolName.None));
        place.ExpectDistinct(hero.HeroStats.Select(stat => stat.StatType), "HeroStats");
        // These five stats have to be positive for every fighter; a missing one is reported by its
        // own name.
        foreach (var stat in new[] { AttackDamage, Health, AttackSpeed, MovementSpeed, AttackRange })
            place.Expect(hero.GetFinalStat(stat, 1) > 0, $"a positive {stat} in HeroStats");
    }

    private void CheckCollectable(Place place, HeroConfig hero)
    {
        place.Expect(hero.UltimateMultiplier > 0 && hero.GetFinalStat(UltimateStaminaPerHit, 3) > 0);
        var steps = hero.HeroAscensions.Select(step => step.AscensionLevel);
        // Levels 2 up to MaxAscension each need a step. The first level needs none, as a hero
        // starts there.
        place.ExpectAmong(Enumerable.Range(2, _document.MaxAscension - 1), steps, "HeroAscensions: AscensionLevel");
        place.Expect(hero.GetAscensionStat(IncreaseUltimateSummonAmount, _document.MaxAscension) < 7, "no more than eight bats");
        foreach (var step in hero.HeroAscensions)
        {
            // A step without stats has nothing to compare. The summon amount is a count of bats
            // and is left out of the comparison.
            foreach (var stat in step.AscensionStats?.Where(stat => stat.StatType != IncreaseUltimateSummonAmount) ?? [])
            {
                // Writes the number as the description should show it: an AttackSpeed of 0.2 gives
                // "0.2/s", a StartingStamina of 20 gives "20%", and for other stats 0.15 gives
                // "15%". Changing a stat without its text is therefore a fault.
                var figure = stat.StatType switch
                {
                    AttackSpeed => $"{stat.BaseStat}/s",
                    StartingStamina => $"{stat.BaseStat}%",
                    _ => $"{stat.BaseStat * 100:0}%",
                };
                place.At($"step {step.AscensionLevel}").Expect(step.Description.Contains(figure), $"{figure} in Description");
            }
        }
    }

    private void CheckFormation()
    {
        var deck = Read<QZRDeckConfig>(QZRConfigType.DeckConfig);
        var place = In(QZRConfigType.DeckConfig);
        // The panel's slots, DeckSpace and the starting deck have to agree, so changing one means
        // changing all three.
        place.Expect(deck.DeckSpace == FormationPanel.SlotCount && deck.StartingHeros.Length == deck.DeckSpace);
        place.ExpectDistinct(deck.StartingHeros, "StartingHeros");
        place.ExpectAmong(deck.StartingHeros, _document.StartingHeros, "StartingHeros: starting hero");
    }

    private void CheckScript()
    {
        var fills = Read<QZRTutorialConfig>(QZRConfigType.TutorialConfig).TutorialSpawnHerosUniqueIds;
        var place = In(QZRConfigType.TutorialConfig);
        // The length is tested first so that an empty script is reported as a fault instead of
        // failing on fills[0].
        place.Expect(fills.Length > 0 && fills[0].UniqueIds.Any(id => id != -1), "a hero in the first of TutorialSpawnHerosUniqueIds");
        // An id of -1 is allowed beside the starting heroes, and a hero may occur more than once
        // in a fill.
        foreach (var (index, fill) in fills.Index())
            place.At($"fill {index}").ExpectAmong(fill.UniqueIds, [-1, .. _document.StartingHeros], "UniqueIds: starting hero");
    }

    private void CheckSummoning(HeroConfig[] collectable)
    {
        var summon = Read<QZRSummonConfig>(QZRConfigType.SummonConfig);
        var place = In(QZRConfigType.SummonConfig);
        // A rarity with a weight of zero counts as missing, so each rarity that a collectable hero
        // has needs a positive one.
        var weighted = summon.RarityProbabilities.Where(odds => odds.Probability > 0).Select(odds => odds.RarityType);
        place.ExpectAmong(collectable.Select(hero => hero.RarityType), weighted, "RarityProbabilities: a weight for");
        place.Expect(summon.GuaranteeAmount > 0 && summon.SummonSingalCost.ScoreAmount > 0 && summon.SummonTenCost.ScoreAmount > 0);

        // The menu is first seen at level 2, and the summon screen promises an Epic hero.
        place.Expect(collectable.Any(hero => hero is { RarityType: QZRRarityType.Epic, UnlockLevel: <= 2 }), "an Epic hero to guarantee");
    }
}
