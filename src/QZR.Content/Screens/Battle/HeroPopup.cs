/*
 * Builds the window with a hero's card, four stats and ultimate, and gives its empty labels and
 * icons to QZRHeroStatPanelUIComponent to fill. The component sits on the screen while the window
 * starts hidden, so it can run before the window is shown. Stat makes each stat's labels first and
 * then calls back for the component that holds them.
 */
using QZR.Content.Kit;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>A clicked hero's stats and ultimate, above the board so that the next hero can be clicked at once.</summary>
internal static class HeroPopup
{
    public static SceneObject Build()
    {
        var card = new HeroCardFace();
        var name = Text("", 48, 270).At(Anchor.TopLeft, 160, -326);
        // The callbacks let each stat choose its class: attack and health use the base component,
        // attack speed and crit chance one of their own. The array's order is also the order in
        // the grid.
        QZRBaseHeroStatUIComponent[] stats =
        [
            Stat("Attack", "Attack", (value, title) =>
                new() { _statText = value, _titleText = title, StatType = QZRStatType.AttackDamage }),
            Stat("Health", "Health", (value, title) =>
                new() { _statText = value, _titleText = title, StatType = QZRStatType.Health }),
            Stat("ATK Speed", "AttackSpeed", (value, title) =>
                new QZRBaseHeroStatAttackSpeedUIComponent { _statText = value, _titleText = title, StatType = QZRStatType.AttackSpeed }),
            Stat("Crit Rate", "CritChance", (value, title) =>
                new QZRBaseHeroStatCritChanceUIComponent { _statText = value, _titleText = title, StatType = QZRStatType.CritChance }),
        ];
        var abilityIcon = Icon((Sprite?)null, 116);
        var abilityPlate = Surface(Skin.Plate(Theme.Raised, 28)).Sized(148, 148).Docked(Anchor.Left, 20).Holding(abilityIcon);
        var abilityName = Text("", Theme.BodyText, 740).Tinted(Theme.GoldText).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 190, 16);
        var abilityText = Paragraph("", 750, 100, 38).Aligned(Anchor.TopLeft).Docked(Anchor.TopLeft, 190, 74);
        // The grid is 2 * 334 + 14 = 682 wide and docked 28 from the right, so its middle lies 28
        // + 341 = 369 from that edge, where the hint below it is centred. Move or resize the grid
        // and that -369 must follow.
        var window = Panel(
                card.Root.Docked(Anchor.TopLeft, 40, 36),
                name,
                Grid(2, new Vector2(334, 130), new Vector2(14), stats.Select(stat => stat.Owner)).Docked(Anchor.TopRight, 28, 32),
                Text("<color=#3cff00>+</color> is what the next merge adds", 34, 660).Tinted(Theme.Muted).At(Anchor.TopRight, -369, -338),
                Well(abilityPlate, abilityName, abilityText).Sized(964, 188).Docked(Anchor.Bottom, 0, 28))
            .Named("Hero popup").Sized(1020, 596).Docked(Anchor.Top, 0, 172).Blocking().Running(new Transition { Scale = 0.85f }).Hidden();
        // Added last because it is placed beside the finished window. As the window's child, it is
        // shown and hidden along with it.
        window.Owner.Adopt(NoticePlace.Beside(window.Owner, belowFirst: true));
        // At double speed, the 0.6 seconds allowed for a click pass in 0.3 real ones.
        return Screen("Hero stats", order: 11, window).Running(new QZRHeroStatPanelUIComponent
        {
            _holder = window,
            _rarityImage = card.Frame,
            _heroNameText = name,
            _heroIconImage = card.Hero,
            _roleImage = card.Role,
            _mergeLevelImage = card.Level,
            _heroContainerHelpers = card.Footprints,
            _baseHeroStats = stats,
            _abilityIconImage = abilityIcon,
            _abilityNameText = abilityName,
            _abilityDescriptionText = abilityText,

            // Game time: an unhurried click has to fit at double speed too.
            maxClickTime = 0.6f,
            maxDragDistance = 24,
        });
    }

    /// <summary>
    /// The title starts at 74, clear of the icon, which ends at 14 + 52 = 66.
    /// </summary>
    private static QZRBaseHeroStatUIComponent Stat(string caption, string icon, Func<Label, Label, QZRBaseHeroStatUIComponent> make)
    {
        var title = Text(caption, 34, 240).Tinted(Theme.Muted).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 74, 14);
        var value = Text("", 50, 306).Aligned(Anchor.Left).Docked(Anchor.BottomLeft, 18, 8);
        return Well(Icon($"Icons/Stats/{icon}", 52).Docked(Anchor.TopLeft, 14, 8), title, value).Named(caption).Sized(334, 130).Owner
            .Add(make(value, title));
    }
}
