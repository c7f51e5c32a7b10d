/*
 * Fills a card with one hero's picture, name, category and rarity, then scales it down from
 * StartScale to its full size and tells the caller when that is done.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The card of one summoned hero.</summary>
internal sealed class QZRSummonHeroPrefabUIComponent : QZRLogicZirnBehaviour
{
    private const float StartScale = 1.15f;

    internal required Image _heroImage;
    internal required Label _nameText;
    internal required Image _categoryImage;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;

    private Routine? _animationCoroutine;

    public void SetSummonHeroPrefab(QZRSummonedHeroDetail? summonedHeroDetail, float delay, Action? onComplete = null)
    {
        // Without a detail, or a config for its id, the card keeps its former look and neither the
        // animation nor onComplete runs.
        if (summonedHeroDetail is null || GameManager.HeroManager.GetHeroConfig(summonedHeroDetail.UniqueId) is not { } hero)
            return;
        _heroImage.Sprite = hero.GetHeroShopSprite(QZRHeroWidgets.ShownMergeLevel);
        _nameText.Text = hero.HeroName;
        QZRHeroWidgets.ShowCategory(_categoryImage, hero.CategoryType);
        _rarityTypes.ShowOnly(hero.RarityType);
        // The routine is held in a field passed by ref, so successive calls share one handle.
        ChangeValueOverTime(ref _animationCoroutine, new Vector3(StartScale), Vector3.One, delay, SetScale, onComplete);
    }

    private void SetScale(Vector3 scale) => Owner.LocalScale = scale;
}
