/*
 * Fills one panel from two sources: a tap on the board arrives as a hero's name in
 * DetectHeroPrefab, and a click in the strip arrives as a card with the OnClickHeroShop event.
 * Both end in SetPanel, which draws the hero and its stat rows. TouchHandler runs each frame and
 * leads a tap either to a hero or to ClosePanel. _currentHeroName remembers the board hero, so
 * that a second tap on the same one closes the panel.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>Tells about the hero that was clicked on the board or in the strip.</summary>
internal sealed partial class QZRHeroStatPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _holder;
    internal required Image _rarityImage;
    internal required Label _heroNameText;
    internal required Image _heroIconImage;
    internal required Image _roleImage;
    internal required Image _mergeLevelImage;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;
    internal required QZRBaseHeroStatUIComponent[] _baseHeroStats;
    internal required Image _abilityIconImage;
    internal required Label _abilityNameText;
    internal required Label _abilityDescriptionText;

    private Camera _camera = null!;

    // The board hero that is shown; empty for none, and for a card of the strip.
    private string _currentHeroName = "";

    protected override void Created()
    {
        _camera = Camera.Main!;
        Listen<QZRShopHeroPrefabComponent>(QZREventNames.OnClickHeroShop, OnClickHeroShop);
    }

    /// <summary>
    /// Also forgets the remembered hero, so the first tap after activation opens the panel instead
    /// of toggling it shut.
    /// </summary>
    protected override void BecameActive() => ClosePanel();

    protected override void Frame() => TouchHandler();

    // A frame later, because the same click first closes the popup like any click beside a hero.
    private void OnClickHeroShop(QZRShopHeroPrefabComponent card) =>
        WaitForFrame(() => SetPanel(card.HeroConfig, card.MergeLevel, card.AscensionLevel));

    /// <summary>
    /// A name for which the game manager has no hero leaves the panel as it was.
    /// </summary>
    private void DetectHeroPrefab(string heroName)
    {
        if (heroName == _currentHeroName)
        {
            ClosePanel();
        }
        else if (QZRGameManagerComponent.Instance.GetHeroPrefabComponent(heroName) is { } hero)
        {
            // Set before SetPanel, because SetPanel clears it again through ClosePanel when the
            // hero has no config.
            _currentHeroName = heroName;
            SetPanel(hero.HeroConfig, hero.MergeLevel, hero.AscensionLevel);
        }
    }

    private void ClosePanel()
    {
        _currentHeroName = "";
        _holder.SetActive(false);
    }

    private void SetPanel(HeroConfig? heroConfig, int mergeLevel, int ascensionLevel)
    {
        if (heroConfig is null)
        {
            ClosePanel();
            return;
        }

        _holder.SetActive(true);
        _heroNameText.Text = heroConfig.HeroName;
        new Card(heroConfig, mergeLevel).Paint(_heroIconImage, _rarityImage, _roleImage, _mergeLevelImage, _heroContainerHelpers);
        if (GameManager.AbilityManager.GetAbilityConfig(heroConfig.UltimateAbilityPoolName) is { } ability)
        {
            _abilityNameText.Text = ability.AbilityName;
            _abilityIconImage.Sprite = heroConfig.AbilitySprite;
            _abilityDescriptionText.Text = ability.AbilityDescription;
        }

        foreach (var row in _baseHeroStats)
        {
            var final = QZRFinalStats.GetFinalHeroStat(row.StatType, heroConfig, mergeLevel, ascensionLevel);
            // The second number is the gain from one more merge: a stat of 120 now and 150 at the
            // next merge level passes 120 and 30.
            row.SetStatText(final, QZRFinalStats.GetFinalHeroStat(row.StatType, heroConfig, mergeLevel + 1, ascensionLevel) - final);
        }
    }

    /// <summary>
    /// Lets a board hero and a card of the strip be painted by the same code, from just a config
    /// and a merge level.
    /// </summary>
    private sealed record Card(HeroConfig HeroConfig, int MergeLevel) : IQZRHeroCard;
}
