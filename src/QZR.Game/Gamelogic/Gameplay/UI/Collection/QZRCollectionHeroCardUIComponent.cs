/*
 * Draws a pooled card for one hero and keeps it up to date. SetCollectionHeroPrefab binds the card
 * to a config and draws what depends on the config alone; UpdateUI then draws what depends on
 * ownership, copies and level. Events that carry a hero id reach UpdateUI only when the id is this
 * card's, while a formation change redraws the card whatever its hero. A click sends the config
 * on, which makes the collection page open the detail panel.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One hero in the collection: its card and copies when it is owned, its silhouette when it is not.</summary>
internal sealed class QZRCollectionHeroCardUIComponent : QZRPoolable
{
    internal required SceneObject _cardHolder;
    internal required Image _heroImage;
    internal required Image _categoryImage;
    internal required Label _sliderText;
    internal required Slider _ascensionSlider;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;
    internal required Label _unlockText;
    internal required SceneObject _notFound;
    internal required Image _notFoundHeroImage;
    internal required SceneObject[] _ascensionStars;
    internal required SceneObject _ascensionLevelUp;
    internal required Button _heroButton;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;

    /// <summary>Null while the hero is not owned.</summary>
    public HeroData? HeroData { get; private set; }

    /// <summary>
    /// Null until SetCollectionHeroPrefab has run; the handlers check for that.
    /// </summary>
    public HeroConfig? HeroConfig { get; private set; }

    /// <summary>
    /// The record is cleared along with the new config, or a reused card would keep the previous
    /// hero's record, since UpdateUI looks one up only when it is null.
    /// </summary>
    public void SetCollectionHeroPrefab(HeroConfig heroConfig)
    {
        (HeroConfig, HeroData, Owner.Name) = (heroConfig, null, $"{heroConfig.HeroName} card");
        _heroImage.Sprite = heroConfig.GetHeroShopSprite(QZRHeroWidgets.ShownMergeLevel);
        _notFoundHeroImage.Sprite = heroConfig.GetHeroSprite(QZRHeroWidgets.ShownMergeLevel);
        QZRHeroWidgets.ShowCategory(_categoryImage, heroConfig.CategoryType);
        _rarityTypes.ShowOnly(heroConfig.RarityType);
        QZRHeroContainerHelper.ShowOnly(_heroContainerHelpers, heroConfig.HeroContainerType);
        // Comes last because it needs the new config and the cleared record.
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (HeroConfig is null)
            return;
        var game = QZRGameLogic.Instance;
        // Looked up again on each redraw while null, so a newly won hero turns from silhouette to
        // card; once found, the reference stays until the card is bound anew.
        HeroData ??= game.HeroManager.GetHeroData(HeroConfig.UniqueId);
        _cardHolder.SetActive(HeroData != null);
        _ascensionSlider.Owner.SetActive(HeroData != null);
        _notFound.SetActive(HeroData is null);
        _ascensionLevelUp.SetActive(game.HeroManager.GetPotentialUpgradeAscensionLevel(HeroData));
        QZRHeroWidgets.ShowAscension(_ascensionStars, HeroData?.AscensionLevelData ?? 0);
        // A missing hero has two texts: with an unlock level of 12, level 11 shows that it unlocks
        // at 12, and from level 12 on it shows as not found.
        if (HeroData != null)
            QZRHeroWidgets.ShowCopies(_ascensionSlider, _sliderText, HeroData);
        else if (game.SpawnManager.GetCurrentLevel() < HeroConfig.UnlockLevel)
            _unlockText.Text = $"Unlock At Level {HeroConfig.UnlockLevel}";
        else
            _unlockText.Text = "Not found";
    }

    protected override void Created()
    {
        _heroButton.Clicked += OnClick;
        Listen<int>(QZREventNames.OnUpdateHeroData, UpdateIfOwn);
        Listen<int>(QZREventNames.OnRemoveHeroDeck, UpdateIfOwn);
        Listen(QZREventNames.OnChangeFormation, UpdateUI);
        Listen<(int Slot, int Removed, int Added)>(QZREventNames.OnSwitchDeckHero, change =>
        {
            // A swap touches two heroes, the one that left the slot and the one that took it, so
            // both ids are tried.
            UpdateIfOwn(change.Removed);
            UpdateIfOwn(change.Added);
        });
    }

    private void UpdateIfOwn(int uniqueId)
    {
        // Without a config the comparison is false, so an unbound card ignores the event.
        if (uniqueId == HeroConfig?.UniqueId)
            UpdateUI();
    }

    private void OnClick()
    {
        if (HeroConfig is null)
            return;
        InvokeEvent(QZREventNames.OnClickHeroCard, HeroConfig);
        QZRSoundName.GenericSound.Play();
    }
}
