using QZR.Content;
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>Every hero and enemy that a document names can be taken from a pool.</summary>
internal sealed class UnitRules : ContentRules
{
    protected override void Check()
    {
        var templates = GameSetup.Resources.Load<QZRPoolNamesRanvel>(QZRPoolNamesRanvel.Path)!.GetAllPoolablesDictionary().Keys;
        foreach (var hero in Read<QZRHeroConfig>(QZRConfigType.HeroConfig).HeroConfigs)
        {
            var looks = hero.MergePoolNameMappings.Select(look => look.HeroPoolName);
            In(QZRConfigType.HeroConfig).At(hero.UniqueId).ExpectAmong(looks, templates, "HeroPoolName: template");
        }

        var enemies = Read<QZREnemyConfig>(QZRConfigType.EnemyConfig).EnemyConfigs.Select(enemy => enemy.PoolName);
        In(QZRConfigType.EnemyConfig).ExpectAmong(enemies, templates, "PoolName: template");
    }
}
