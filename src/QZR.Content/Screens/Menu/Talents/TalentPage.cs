/*
 * Lays out the talent tab and the windows it opens: the odds popup, the wheel overlay and the
 * details of one talent. Build makes the windows first, then the page, and hands all but the odds
 * to the talent component, since the odds open directly from the info button and the wheel emblem.
 * The grid starts empty, and the component gets a factory that makes its cards. Effect is shared
 * with the wheel overlay, so a change to it shows in both places.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The talent tab: every talent's card over the button that draws one.</summary>
internal static class TalentPage
{
    public static SceneObject Build(MenuFrame menu)
    {
        var talents = QZRGameLogic.Instance.TalentManager;
        var (wheel, details) = (TalentReveal.Build(), Details());
        var odds = OddsPopup.Build("Talent Odds", "A mastered talent is never drawn again.",
            talents.GetRarityProbabilities(), out var rows);
        menu.Windows.Adopt(odds.Running(new QZRTalentInfoPanelUIComponent { _talentInfoProbabilities = rows }), wheel, details);

        // The cell size is taken from the same constants as the card's root, so a card fills its
        // cell exactly.
        var grid = Grid(4, new Vector2(HeroCardLook.Width, HeroCardLook.Height), new Vector2(22, 62));
        // The currency is read once at build; the price label is left to the component.
        var draw = new PriceButton("Draw", Theme.Gold, talents.GetTalentCost().ScoreType);
        // The "All mastered!" text and the draw button share the place (240, -660). The button is
        // listed later and so lies over the text, which comes into view when the button is hidden.
        return MenuFrame.TabPage("Talents",
                MenuFrame.Heading("Talents"),
                OddsPopup.InfoButton().Opening(odds),
                Well(Scroll(grid, padding: 50).Resetting()).Sized(1040, 1100).At(0, 134),
                Clickable("Wheel emblem", TalentWheel.Emblem()).Opening(odds).Scaled(0.39f).At(-250, -660),
                Text("All mastered!", 60, 420).Tinted(Theme.GoldText).At(240, -660),
                draw.Button.At(240, -660))
            .Running(new QZRTalentPanelUIComponent
            {
                _talentPrefab = new("Talent card", () => new TalentCardLook().AsCard()),
                _contentHolder = grid,
                _drawButton = draw.Button,
                _costText = draw.Price,
                _talentWheel = wheel,
                _talentDetailsPanel = details,
            });
    }

    /// <summary>What a talent does: its bonus over its description, closing up when the game hides one.</summary>
    public static SceneObject Effect(out Label stats, out Label description) => Panel(Theme.Dark, Column(6,
        stats = Paragraph("", 760, 140, 56).Named("Stats"),
        description = Paragraph("", 760, 104, 42).Named("Description").Tinted(Theme.Muted))).Named("Effect").Sized(830, 310);

    /// <summary>
    /// Uses the bare card look and not AsCard, so this copy has no click area, no veil and no "MAX"
    /// mark, and its star list holds the stars alone. At scale 2 the card of 230 x 290 takes 460 x
    /// 580 of the popup.
    /// </summary>
    private static QZRTalentDetailsPanelUIComponent Details()
    {
        var look = new TalentCardLook();
        var popup = new Popup("Talent", 920, 1180,
            Glow(Color.White.WithAlpha(0.5f), 900).At(0, 190),
            look.Root.Scaled(2).At(0, 190),
            Effect(out var stats, out var description).Docked(Anchor.Bottom, 0, 50)).WithClose(out var close);
        return popup.Root.Named("Talent details").Hidden().Add(new QZRTalentDetailsPanelUIComponent
        {
            _closeButton = close,
            _nameText = look.Name,
            _talentImage = look.Picture,
            _bgImages = [look.Background],
            _ascensionStars = look.Stars,
            _rarityTypes = look.Rarities,
            _descriptionText = description,
            _statsText = stats,
        });
    }
}
