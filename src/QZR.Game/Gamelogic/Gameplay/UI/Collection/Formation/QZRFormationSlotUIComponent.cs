using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Shows the hero in one slot of the active formation; its place among its siblings says which.</summary>
internal abstract class QZRFormationSlotUIComponent : QZRLogicZirnBehaviour
{
    internal required Image _heroImage;
    internal required Image _roleImage;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;
    internal required SceneObject[] _ascensionStars;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;

    protected int _deckIndex;
    protected int _uniqueId = QZRDeckManager.EmptySlot;

    protected override void Created() => _deckIndex = Owner.SiblingIndex;

    /// <summary>False when the slot is empty. A hero without a record or a definition leaves the pictures as they were.</summary>
    protected bool TryShowHero()
    {
        _uniqueId = GameManager.DeckManager.GetActiveDeckData(_deckIndex);
        if (_uniqueId == QZRDeckManager.EmptySlot)
            return false;
        if (GameManager.HeroManager.GetHeroData(_uniqueId) is { } data && GameManager.HeroManager.GetHeroConfig(_uniqueId) is { } config)
        {
            _heroImage.Sprite = config.GetHeroShopSprite(QZRHeroWidgets.ShownMergeLevel);
            QZRHeroWidgets.ShowCategory(_roleImage, config.CategoryType);
            _rarityTypes.ShowOnly(config.RarityType);
            QZRHeroWidgets.ShowAscension(_ascensionStars, data.AscensionLevelData);
            QZRHeroContainerHelper.ShowOnly(_heroContainerHelpers, config.HeroContainerType);
        }

        return true;
    }
}
