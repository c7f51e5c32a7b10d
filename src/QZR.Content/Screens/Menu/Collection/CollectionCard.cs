/*
 * Builds the cards of the collection's list, with both of their looks laid in one button. Build
 * hands the owned look and the unknown look to one component, which fills in the hero's pictures
 * and texts. Upcoming uses the unknown look alone, without button or component, so it can't be
 * clicked.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>A hero in the collection's list: its card over its copies, or its silhouette over a hint.</summary>
internal static class CollectionCard
{
    /// <summary>
    /// The 70 below the card hold the bar, which is 54 high and so leaves a gap of 16.
    /// </summary>
    public static readonly Vector2 Size = new(HeroCardLook.Width, HeroCardLook.Height + 70);

    public static QZRCollectionHeroCardUIComponent Build()
    {
        var look = new HeroCardLook();
        var copies = Text("", 38).Named("Copies").Filling(14, 0, 14, 0);
        // Handed to the bar before the copies text, so that the green fill lies under the number.
        var ready = Group("Ready", Surface(Skin.Fill(Theme.Green)).Filling(6), Icon("Icons/Ui/Up", 72).At(Anchor.Right, -16, 10).Pulsing());
        var bar = Bar(Theme.Blue, out var slider, ready, copies).Sized(Size.X, 54).Docked(Anchor.Bottom);
        var owned = Group("Owned look", look.Root.Docked(Anchor.Top), bar);

        var silhouette = Icon((Sprite?)null, 200).Tinted(Color.Black.WithAlpha(0.55f));
        var notFound = Unknown(silhouette, "", out var hint);

        // The button encloses both looks, so a hero not yet found can be clicked as well.
        var card = Clickable("Hero card", Group("Card", owned, notFound).Sized(Size.X, Size.Y));
        return card.Owner.Add(new QZRCollectionHeroCardUIComponent
        {
            _cardHolder = owned,
            _heroImage = look.Portrait,
            _categoryImage = look.Category,
            _sliderText = copies,
            _ascensionSlider = slider,
            _rarityTypes = look.Rarities,
            _unlockText = hint,
            _notFound = notFound,
            _notFoundHeroImage = silhouette,
            _ascensionStars = look.Stars,
            _ascensionLevelUp = ready,
            _heroButton = card,
            _heroContainerHelpers = look.Footprints,
        });
    }

    /// <summary>Stands for one of the heroes that the owned count includes but that have no card yet.</summary>
    public static SceneObject Upcoming() =>
        Unknown(Text("?", 170, 200).Tinted(Theme.Muted), "Coming soon", out _).Named("Upcoming").Sized(Size.X, Size.Y);

    /// <summary>
    /// The hint is 84 high and hangs 16 below the edge, so it reaches up 68 and stays clear of the
    /// frame, which begins at 70.
    /// </summary>
    private static SceneObject Unknown(SceneObject picture, string caption, out Label hint) => Group("Unknown look",
        Surface(Sprites.Get("Frames/Rarity/None")).Sized(HeroCardLook.Width, HeroCardLook.Height).Docked(Anchor.Top).Holding(picture),
        hint = Paragraph(caption, Size.X, 84, 34).Named("Hint").Tinted(Theme.Muted).Docked(Anchor.Bottom, 0, -16));
}
