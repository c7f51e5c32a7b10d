/*
 * Fills a tile from a hero's id. The amount is written first, so it appears even for an id without
 * a config, where the picture and the rarity marker are left as they were.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A reward tile for copies of a hero.</summary>
internal class QZRHeroRewardDisplayUIComponent : QZRLogicZirnBehaviour
{
    internal required Image _heroImage;
    internal required Label _amountText;
    internal required QZRRarityTypeUIComponent[] _raritTypes;

    public virtual void SetHeroReward(int heroUniqueId, int amount)
    {
        _amountText.Text = $"{amount}";
        if (GameManager.HeroManager.GetHeroConfig(heroUniqueId) is not { } hero)
            return;
        _heroImage.Sprite = hero.HeroSprite;
        _raritTypes.ShowOnly(hero.RarityType);
    }
}
