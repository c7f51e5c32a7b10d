namespace QZR.Gamelogic.Gameplay;

/// <summary>A card that pictures a hero: one of the strip, or the ghost that follows the finger.</summary>
internal interface IQZRHeroCard
{
    HeroConfig HeroConfig { get; }
    int MergeLevel { get; }
}

internal static class QZRHeroCardExtension
{
    public static void Paint(this IQZRHeroCard card, Image hero, Image frame, Image role, Image level, QZRHeroContainerHelper[] footprints)
    {
        var tables = QZRStaticManagerComponent.Instance;
        hero.Sprite = card.HeroConfig.GetHeroShopSprite(card.MergeLevel);
        frame.Sprite = tables.GetMergeLevelFrameSprite(card.MergeLevel);
        level.Sprite = tables.GetMergeLevelSprite(card.MergeLevel);
        (role.Sprite, role.Color) = tables.GetCategoryHelper(card.HeroConfig.CategoryType);
        QZRHeroContainerHelper.ShowOnly(footprints, card.HeroConfig.HeroContainerType);
    }
}
