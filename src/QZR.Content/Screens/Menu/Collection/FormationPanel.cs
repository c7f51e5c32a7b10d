/*
 * Builds the panel at the top of the Heroes page: a row of numbered formation buttons and a row of
 * hero slots. Each button and slot carries its own component, and the panel itself has none.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The three formations' buttons over the five heroes of the active one.</summary>
internal static class FormationPanel
{
    /// <summary>
    /// The switch panel uses this count and scale too, so that its row matches this one.
    /// </summary>
    public const int SlotCount = 5;
    public const float SlotScale = 0.81f;

    private const int FormationCount = 3;

    public static SceneObject Build() => Panel(
            Text("Formation", Theme.HeadingText).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 44, 42),
            Row(12, Enumerable.Range(1, FormationCount).Select(FormationButton)).Docked(Anchor.TopRight, 28, 26),
            Row(12, Enumerable.Range(1, SlotCount).Select(Slot)).Docked(Anchor.Bottom, 0, 44))
        .Named("Formation").Sized(1032, 440);

    /// <summary>
    /// The number goes into caption and name only; the component isn't given it.
    /// </summary>
    private static SceneObject FormationButton(int number)
    {
        var button = TabButton($"{number}", out var highlight, Theme.HeadingText).Named($"Formation {number}").Sized(124, 108);
        return button.Running(new QZRFormationButtonUIComponent { _button = button, _highlight = highlight });
    }

    /// <summary>
    /// The card lies in a well, and both the active object and the canvas group belong to the card.
    /// Hiding or fading the card therefore leaves the empty well standing.
    /// </summary>
    private static SceneObject Slot(int number)
    {
        var look = new HeroCardLook(SlotScale);
        return Well(look.Root).Named($"Slot {number}").Sized(HeroCardLook.Width * SlotScale, HeroCardLook.Height * SlotScale)
            .Running(new QZRFormationCardUIComponent
            {
                _active = look.Root,
                _canvasGroup = look.Root.Add(new CanvasGroup()),
                _heroImage = look.Portrait,
                _roleImage = look.Category,
                _rarityTypes = look.Rarities,
                _ascensionStars = look.Stars,
                _heroContainerHelpers = look.Footprints,
            });
    }
}
