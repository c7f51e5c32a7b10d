/*
 * Fills a panel with one hero from its config and an optional owned record. SetHeroDetail stores
 * the pair, UpdateUI redraws the widgets from it, and InstantiatePrefab then puts a pooled model
 * on the turntable. Ascending redraws the widgets but keeps the model. Using the hero hands the
 * pair on through OnTryEquipHero and hides the panel, while exit hides it, tells the collection
 * page and destroys the model's pool.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One hero in full, over the collection page: what it is, its model, and the buttons that equip and ascend it.</summary>
internal sealed partial class QZRCollectionDetailPanelUIComponent : QZRLogicZirnBehaviour
{
    public const float ModelHeight = 0.225f;
    public const float ModelScale = 0.3f;

    internal required Button _exitButton;
    internal required Button _useButton;
    internal required SceneObject _useOff;
    internal required Button _ascensionUpgradeButton;
    internal required ParticleEmitter _ascensionParticle;
    internal required Image _ascensionUpgradeHeroImage;
    internal required Label _ascensionUpgradeCostText;
    internal required SceneObject _upgradeOff;
    internal required SceneObject _maxAscensionUpgrade;
    internal required Label _nameText;
    internal required Image _categoryImage;
    internal required Label _categoryText;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;
    internal required SceneObject[] _ascensionStars;
    internal required Slider _amountSlider;
    internal required Label _silderText;
    internal required SceneObject _potentialUpgrade;
    internal required QZRCollectionPrefabHolderUIComponent _prefabHolder;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;

    /// <summary>
    /// Kept so that DestroyPrefab can name the pool to destroy. It is null until a hero is shown
    /// and again after exit.
    /// </summary>
    private QZRHeroPrefabComponent? _heroPrefab;

    /// <summary>Null for a hero that is not owned.</summary>
    public HeroData? HeroData { get; private set; }

    public HeroConfig HeroConfig { get; private set; } = null!;

    /// <summary>
    /// Level 0 for a hero that is not owned lights no star object, because ShowAscension starts
    /// counting at 1.
    /// </summary>
    private int AscensionLevel => HeroData?.AscensionLevelData ?? 0;

    public void SetHeroDetail(HeroConfig heroConfig, HeroData? heroData)
    {
        (HeroConfig, HeroData) = (heroConfig, heroData);
        UpdateUI();
        InstantiatePrefab();
    }

    protected override void Created()
    {
        _useButton.Clicked += OnClickUse;
        _exitButton.Clicked += OnClickExit;
        _ascensionUpgradeButton.Clicked += OnClickAscend;
    }

    private void UpdateUI()
    {
        _nameText.Text = HeroConfig.HeroName;
        _categoryText.Text = HeroConfig.CategoryType.ToString();
        QZRHeroWidgets.ShowCategory(_categoryImage, HeroConfig.CategoryType);
        QZRHeroContainerHelper.ShowOnly(_heroContainerHelpers, HeroConfig.HeroContainerType);
        _rarityTypes.ShowOnly(HeroConfig.RarityType);
        QZRHeroWidgets.ShowAscension(_ascensionStars, AscensionLevel);
        QZRHeroWidgets.ShowCopies(_amountSlider, _silderText, HeroData);
        UpdateButtons();
        UpdateStats();
        UpdateAbility();
        UpdateAscensionLevels();
    }

    private void UpdateButtons()
    {
        var isReady = GameManager.HeroManager.GetPotentialUpgradeAscensionLevel(HeroData);
        var (copies, needed) = QZRHeroWidgets.GetCopies(HeroData);
        _ascensionUpgradeButton.Enabled = isReady;
        // The colour covers the copies alone: 3 copies of 10 needed give a red 3 followed by a
        // plain /10, and the 3 turns green once the manager reports the hero ready.
        _ascensionUpgradeCostText.Text = $"<color={(isReady ? "#5af887" : "#ff0000")}>{copies}</color>/{needed}";
        _ascensionUpgradeHeroImage.Sprite = HeroConfig.HeroSprite;
        _potentialUpgrade.SetActive(isReady);
        _upgradeOff.SetActive(!isReady);
        // A null record compares as not at the maximum, so a hero that is not owned never shows
        // this object.
        _maxAscensionUpgrade.SetActive(QZRHeroWidgets.IsMaxAscension(HeroData));

        var isInDeck = GameManager.DeckManager.GetIsAlreadyInDeck(HeroConfig.UniqueId);
        // The two objects exclude each other: an owned hero outside the deck shows the button, one
        // already in the deck shows _useOff, and a hero not owned shows neither.
        _useButton.Owner.SetActive(HeroData != null && !isInDeck);
        _useOff.SetActive(HeroData != null && isInDeck);
    }

    private void InstantiatePrefab()
    {
        // The old pool has to go first: when the same hero is shown again both pools share a name,
        // and destroying it later would take the new model too.
        DestroyPrefab();
        var poolName = HeroConfig.GetHeroPoolName(QZRHeroWidgets.ShownMergeLevel);
        Manager.PoolManager.InitPool(poolName, 1, 1);
        _heroPrefab = poolName.Take<QZRHeroPrefabComponent>();
        if (_heroPrefab?.Owner is not { } model)
            return;
        // Dragging turns the holder, not the model, so the turn left over from the previous hero
        // is undone here.
        _prefabHolder.Owner.LocalRotation = Quaternion.Identity;
        model.LocalPosition = new Vector3(0, ModelHeight, 0);
        model.LocalEulerAngles = new Vector3(0, 180, 0);
        model.LocalScale = new Vector3(ModelScale);
        _prefabHolder.Attach(_heroPrefab);
    }

    private void DestroyPrefab()
    {
        // The whole pool goes, not just the unit back into it, because Attach has changed the unit
        // for good.
        if (_heroPrefab != null)
            Manager.PoolManager.DestroyPool(_heroPrefab.PoolName);
        _heroPrefab = null;
    }

    private void OnClickUse()
    {
        PlaySound(QZRSoundName.GenericSound);
        // The switch panel ignores a null record; the button that leads here is shown only for an
        // owned hero.
        InvokeEvent(QZREventNames.OnTryEquipHero, (HeroData, HeroConfig));
        Owner.SetActive(false);
    }

    private void OnClickExit()
    {
        PlaySound(QZRSoundName.ClosePanel);
        Owner.SetActive(false);
        InvokeEvent(QZREventNames.OnReturnCollectionPanel);
        DestroyPrefab();
    }

    private void OnClickAscend()
    {
        PlaySound(QZRSoundName.UpgradeAscension);
        // The upgrade comes before UpdateUI, which reads the level, copies and readiness again.
        GameManager.HeroManager.TryUpgradeHeroAscension(HeroConfig.UniqueId);
        _ascensionParticle.Play();
        UpdateUI();
    }
}
