/*
 * Loads the hero definitions and the player's hero data, then answers lookups and category
 * questions from them. Both fields stay null until the callback given to Load has run, so callers
 * must wait for onComplete. Damage and the advantage check both go through FindRule, and so agree
 * on which rule applies to a pair.
 */
namespace QZR.Gamelogic;

/// <summary>The heroes: their definitions and the category rules here, the player's collection and summoning in the other files.</summary>
internal sealed partial class QZRHeroManager : QZRLogicManager
{
    private QZRHeroConfig _config = null!;
    private QZRHeroData _data = null!;

    public QZRHeroManager(Action onComplete) => Load<QZRHeroConfig, QZRHeroData>(QZRConfigType.HeroConfig, (config, data) =>
    {
        // Must come first, because FillSprites walks the heroes of this config.
        _config = config;
        FillSprites();
        if (data == null)
            InitData();
        else
            _data = data;
        onComplete();
    });

    public HeroConfig? GetHeroConfig(int uniqueId) =>
        Array.Find(_config.HeroConfigs, hero => hero.UniqueId == uniqueId)
        ?? QZRLookup.Missing<HeroConfig>($"HeroConfig is Null, UniqueId = {uniqueId}, Fix it!");

    /// <summary>
    /// Hands out the live array, so a caller that changes an element changes the definitions for
    /// everyone.
    /// </summary>
    public HeroConfig[] GetHeroConfigs() => _config.HeroConfigs;

    public int GetSpawnHerosToShop() => _config.SpawnHerosToShop;

    public float GetPossibleContainerPercentage() => _config.PossibleContainerPercentage;

    /// <summary>
    /// With damage 100 and a multiplier of 0.25, a favoured attacker deals 125 and an unfavoured
    /// one 75. Without a rule for the pair the damage stays 100.
    /// </summary>
    public float CalculateDamageByCategory(float damage, QZRCategoryType defenderCategoryType, QZRCategoryType attackerCategoryType)
    {
        if (FindRule(defenderCategoryType, attackerCategoryType) is not { } rule)
            return damage;
        return damage * (rule.StrongerCategory == attackerCategoryType ? 1 + rule.DamageMultiplier : 1 - rule.DamageMultiplier);
    }

    /// <summary>
    /// Without a rule the left side is null, which equals no category, so the answer is false.
    /// </summary>
    public bool GetIsClassAdventage(QZRCategoryType defenderCategoryType, QZRCategoryType attackerCategoryType) =>
        FindRule(defenderCategoryType, attackerCategoryType)?.StrongerCategory == attackerCategoryType;

    /// <summary>The first rule about the two categories, whichever of them it favours.</summary>
    private QZRCategoryConfig? FindRule(QZRCategoryType one, QZRCategoryType other)
    {
        foreach (var rule in _config.CategoryConfigs)
        {
            var pair = (rule.StrongerCategory, rule.WeakerCategory);
            // Both orders are tested, so callers may pass attacker and defender either way round
            // and read the direction from StrongerCategory.
            if (pair == (one, other) || pair == (other, one))
                return rule;
        }

        return null;
    }

    /// <summary>
    /// Links pictures to heroes by name; a shop picture is named after the pool with "Shop"
    /// appended. Heroes of rarity None are passed over, and they cannot be summoned either.
    /// </summary>
    private void FillSprites()
    {
        var resources = App.Current.Resources;
        Sprite[] sprites = [.. resources.LoadAll<Sprite>("Icons/Heros"), .. resources.LoadAll<Sprite>("Icons/Heros/Shop")];
        foreach (var hero in _config.HeroConfigs.Where(hero => hero.RarityType != QZRRarityType.None))
        {
            hero.HeroSprite = sprites.Named(hero.HeroSpriteName);
            hero.AbilitySprite = sprites.Named($"{hero.UltimateAbilityPoolName}");
            foreach (var look in hero.MergePoolNameMappings)
            {
                look.Sprite = sprites.Named($"{look.HeroPoolName}");
                look.ShopSprite = sprites.Named($"{look.HeroPoolName}Shop");
            }
        }
    }
}
