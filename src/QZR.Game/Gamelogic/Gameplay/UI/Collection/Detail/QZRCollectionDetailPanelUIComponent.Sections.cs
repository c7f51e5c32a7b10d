/*
 * Fills three sections from the panel's HeroConfig and AscensionLevel, which must describe the
 * hero on show before any of the update methods runs. Each method writes its own section alone, so
 * their order among themselves does not matter. The section colours come from StaticManager by
 * rarity, while the ultimate's icon takes its colour from _borderColorHelpers.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

// The sections below the model, in the colours of the hero's rarity: stats, ultimate and ascension levels.
internal sealed partial class QZRCollectionDetailPanelUIComponent
{
    internal required QZRCollectionDetailStatTypeUIComponent[] _collectionDetailStatTypes;
    internal required Image _abilityBgImage;
    internal required Label _abilityTitleText;
    internal required Image _abilityImage;
    internal required Label _abilityNameText;
    internal required Label _abilityDescriptionText;
    internal required Image _abilityBorderImage;
    internal required Image _abilityIconBgImage;
    internal required QZRBorderColorHelper[] _borderColorHelpers;
    internal required Image _ascensionLevelBgImage;
    internal required Template<QZRCollectionDetailAscensionLevelUIComponent> _collectionDetailAscensionLevelPrefab;
    internal required SceneObject _ascensionLevelHolder;

    private void UpdateStats()
    {
        foreach (var row in _collectionDetailStatTypes)
        {
            // Both stats are taken at merge level 1, so only ascension makes the difference: 100
            // now and 120 at the next level passes 100 and a gain of 20 to the row.
            var final = QZRFinalStats.GetFinalHeroStat(row.StatType, HeroConfig, mergeLevel: 1, AscensionLevel);
            var next = QZRFinalStats.GetFinalHeroStat(row.StatType, HeroConfig, mergeLevel: 1, AscensionLevel + 1);
            row.SetStatText(final, next - final, HeroConfig.RarityType);
        }
    }

    private void UpdateAbility()
    {
        (_abilityBgImage.Color, _abilityTitleText.Color) = StaticManager.GetColorByRarityType(HeroConfig.RarityType);
        // Background and title are coloured before this check; without an ability config the
        // texts, sprite and border keep what they had.
        if (GameManager.AbilityManager.GetAbilityConfig(HeroConfig.UltimateAbilityPoolName) is not { } ability)
            return;
        _abilityNameText.Text = ability.AbilityName;
        _abilityDescriptionText.Text = ability.AbilityDescription;
        _abilityImage.Sprite = HeroConfig.AbilitySprite;
        _abilityIconBgImage.Color = _abilityBorderImage.Color = GetBorderColor(HeroConfig.RarityType);
    }

    private void UpdateAscensionLevels()
    {
        _ascensionLevelBgImage.Color = StaticManager.GetColorByRarityType(HeroConfig.RarityType).Frame;
        // The list is rebuilt on each call, so old rows go first. Every child of the holder is
        // destroyed, so nothing else may be kept in it.
        foreach (var row in _ascensionLevelHolder.Children)
        {
            // Hidden too, or it would keep its place in the layout until the frame ends.
            row.SetActive(false);
            row.Destroy();
        }

        foreach (var step in HeroConfig.HeroAscensions)
        {
            _collectionDetailAscensionLevelPrefab.Create(_ascensionLevelHolder)
                .SetAscensionLevel(HeroConfig.HeroSprite, AscensionLevel, step, HeroConfig.RarityType);
        }
    }

    /// <summary>
    /// A rarity with no helper is logged and gets a fixed fallback colour, so the panel still
    /// fills.
    /// </summary>
    private Color GetBorderColor(QZRRarityType rarityType)
    {
        if (Array.Find(_borderColorHelpers, helper => helper.RarityType == rarityType) is { } found)
            return found.BorderColor;
        Manager.CrashManager.LogExceptionHandling($"GetBorderColor, Not Found RarityTypeColor for {rarityType}, fix it");
        return Color.Hex(0x0000FF);
    }
}

/// <summary>The colour around the ultimate's icon for heroes of one rarity.</summary>
internal sealed record QZRBorderColorHelper(QZRRarityType RarityType, Color BorderColor);
