using QZR.Content;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Game.Tests.Content;

/// <summary>Every hero and enemy that a document names can be taken from a pool, and a hero's template agrees with its entry.</summary>
internal sealed class UnitRules : ContentRules
{
    protected override void Check()
    {
        var templates = GameSetup.Resources.Load<QZRPoolNamesRanvel>(QZRPoolNamesRanvel.Path)!.GetAllPoolablesDictionary();
        foreach (var hero in Read<QZRHeroConfig>(QZRConfigType.HeroConfig).HeroConfigs)
        {
            var looks = hero.MergePoolNameMappings.Select(look => look.HeroPoolName);
            var place = In(QZRConfigType.HeroConfig).At(hero.UniqueId);
            place.ExpectAmong(looks, templates.Keys, "HeroPoolName: template");
            foreach (var look in looks.Intersect(templates.Keys))
                CheckLook(place.At(look), hero, templates[look].Build() as QZRHeroPrefabComponent);
        }

        var enemies = Read<QZREnemyConfig>(QZRConfigType.EnemyConfig).EnemyConfigs.Select(enemy => enemy.PoolName);
        In(QZRConfigType.EnemyConfig).ExpectAmong(enemies, templates.Keys, "PoolName: template");
    }

    // The cards and the merge rule read the document's footprint and the board the template's.
    private static void CheckLook(Place place, HeroConfig hero, QZRHeroPrefabComponent? unit)
    {
        place.Expect(unit != null, "the template of a hero");
        if (unit is null)
            return;
        var cells = unit._heroContainers.Select(cell => cell.Owner.LocalPosition);
        place.Expect(
            hero.HeroContainerType != QZRHeroContainerType.None && cells.SequenceEqual(Footprints.Offsets(hero.HeroContainerType)),
            $"the footprint of HeroContainerType {hero.HeroContainerType}");

        // A blow reaches one unit beyond the range; a hero that stopped farther off would strike the air for ever.
        var attacksFrom = unit.AgentAuthoring.StoppingDistance + unit.HeroMovement.NotMovingBug;
        place.Expect(attacksFrom <= hero.GetFinalStat(QZRStatType.AttackRange, 1) + 1, "to stop within its AttackRange");
    }
}
