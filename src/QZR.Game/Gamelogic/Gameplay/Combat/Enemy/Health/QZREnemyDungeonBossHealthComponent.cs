/*
 * Takes the boss's category from the dungeon level instead of its config, announces it as the
 * health is set, and weighs each hit by it.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The dungeon's boss, whose category changes with every dungeon level.</summary>
internal sealed class QZREnemyDungeonBossHealthComponent : QZREnemyHealthComponent
{
    private static readonly QZRCategoryType[] Categories = [QZRCategoryType.Melee, QZRCategoryType.Agility, QZRCategoryType.Magic];

    private QZRCategoryType _categoryType;

    public override void SetMaxHealth(float maxHealth)
    {
        base.SetMaxHealth(maxHealth);
        // Level 4 gives 4 % 3 = 1, Agility.
        _categoryType = Categories[GameManager.DungeonManager.GetDungeonCurrentLevel(QZRLevelType.BronzeDungeon) % Categories.Length];
        InvokeEvent(QZREventNames.OnBossAppear, _categoryType);
    }

    public override void ReduceHealth(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate)
    {
        // Calls TakeHit directly, because the base method would pass the config's category.
        if (GetIsAlive())
            TakeHit(hero, damage, damageType, isUltimate, _categoryType);
        OnBossHit();
    }
}
