/*
 * Builds the popup that shows the chosen hero large, with its copies, over a row of the
 * formation's heroes to replace. The chosen card and the popup go to one component, while each
 * slot below is a button with a component of its own. All texts and pictures of heroes start out
 * empty or neutral.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>Asks which hero of the formation makes way for the chosen one. It covers the page and leaves the tabs in reach.</summary>
internal static class SwitchHeroPanel
{
    public static SceneObject Build()
    {
        var chosen = new HeroCardLook(1.5f);
        // The component below isn't given the category picture, so nothing would ever fill it.
        chosen.Category.Hidden();
        var copies = Text("", 40).Filling(14, 0, 14, 0);
        var popup = new Popup("Switch hero", 1040, 1260,
                Rays(Theme.Gold.Top.WithAlpha(0.3f), 760).At(0, 290),
                chosen.Root.At(0, 310),
                Bar(Theme.Blue, out var slider, copies).Sized(345, 56).At(0, 36),
                Icon("Icons/Ui/Swap", 96).At(0, -76).Pulsing(),
                Text("Click the hero to replace", 52, 900).At(0, -180),
                Row(12, Enumerable.Range(1, FormationPanel.SlotCount).Select(Slot)).At(0, -390))
            .WithClose(out var close);

        // Only the popup is hidden. The group around it stays active, and with it the component
        // that has to open the popup.
        return Group("Switching", popup.Root.Hidden()).Running(new QZRSwitchHeroPanelUIComponent
        {
            _panelHolder = popup,
            _closeButton = close,
            _heroImage = chosen.Portrait,
            _rarityTypes = chosen.Rarities,
            _ascensionStars = chosen.Stars,
            _sliderText = copies,
            _ascensionSlider = slider,
            _heroContainerHelpers = chosen.Footprints,
        });
    }

    /// <summary>
    /// Makes one replaceable hero, in the size used by the formation panel. The number only names
    /// the button. The category picture is made transparent, not switched off, so it shows again
    /// once it gets a visible colour.
    /// </summary>
    private static SceneObject Slot(int number)
    {
        var look = new HeroCardLook(FormationPanel.SlotScale);

        // How a slot looks that has never held a hero.
        (look.Portrait.Sprite, look.Category.Color) = (Sprites.Get("Frames/Rarity/None"), Color.White.WithAlpha(0));
        var button = Clickable($"Replace {number}", look.Root).Wiggling();
        return button.Running(new QZRSwitchFormationCardUIComponent
        {
            _switchButton = button,
            _heroImage = look.Portrait,
            _roleImage = look.Category,
            _rarityTypes = look.Rarities,
            _ascensionStars = look.Stars,
            _heroContainerHelpers = look.Footprints,
        });
    }
}
