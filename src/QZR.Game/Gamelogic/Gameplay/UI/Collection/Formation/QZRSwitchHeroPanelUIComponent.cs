/*
 * Holds the hero being equipped between the equip click and the choice of a slot. OnTryEquipHero
 * leads to Open, which stores the record and config and shows the holder. A slot card then calls
 * SetDeckData, which writes the deck, closes the holder and announces the swap. The close button,
 * a click on the bottom bar or a new activation closes it without touching the deck.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Shows the hero that is being equipped, until the player picks its slot or thinks better of it.</summary>
internal sealed class QZRSwitchHeroPanelUIComponent : QZRLogicZirnBehaviour
{
    /// <summary>
    /// Switched in place of this component's own object, which must stay active to hear
    /// OnTryEquipHero.
    /// </summary>
    internal required SceneObject _panelHolder;
    internal required Button _closeButton;
    internal required Image _heroImage;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;
    internal required SceneObject[] _ascensionStars;
    internal required Label _sliderText;
    internal required Slider _ascensionSlider;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;

    private HeroData? _heroData;
    private HeroConfig? _heroConfig;

    /// <summary>
    /// The caller supplies the id that the slot held before, so that listeners can refresh the hero
    /// that leaves as well as the one that enters.
    /// </summary>
    public void SetDeckData(int deckIndex, int removedUniqueId)
    {
        // Until Open has stored a hero there is nothing to put in the slot.
        if (_heroConfig is null)
            return;
        // The deck is written before the event is raised, because the formation cards read their
        // slot from it when they hear the event.
        GameManager.DeckManager.SetDeckData(deckIndex, _heroConfig.UniqueId);
        Close();
        InvokeEvent(QZREventNames.OnSwitchDeckHero, (deckIndex, removedUniqueId, _heroConfig.UniqueId));
    }

    protected override void Created()
    {
        _closeButton.OnClick(Close, QZRSoundName.ClosePanel);
        ListenWhileActive(QZREventNames.OnClickBottomPanelButton, Close);
        ListenWhileActive<(HeroData Data, HeroConfig Config)>(QZREventNames.OnTryEquipHero, hero => Open(hero.Data, hero.Config));
    }

    protected override void BecameActive() => Close();

    private void Open(HeroData? heroData, HeroConfig? heroConfig)
    {
        // A hero that is not owned has no record and cannot be equipped, so the panel stays as it
        // is.
        if (heroData is null || heroConfig is null)
            return;
        (_heroData, _heroConfig) = (heroData, heroConfig);
        _panelHolder.SetActive(true);
        _heroImage.Sprite = _heroConfig.GetHeroShopSprite(QZRHeroWidgets.ShownMergeLevel);
        _rarityTypes.ShowOnly(_heroConfig.RarityType);
        QZRHeroWidgets.ShowAscension(_ascensionStars, _heroData.AscensionLevelData);
        QZRHeroWidgets.ShowCopies(_ascensionSlider, _sliderText, _heroData);
        QZRHeroContainerHelper.ShowOnly(_heroContainerHelpers, _heroConfig.HeroContainerType);
    }

    private void Close() => _panelHolder.SetActive(false);
}
