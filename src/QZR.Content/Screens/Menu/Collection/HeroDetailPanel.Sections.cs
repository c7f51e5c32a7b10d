/*
 * Builds the middle of the hero's page: four stats, the ultimate, the row of ascension levels and
 * the popup that explains a level. The two section classes lay out their parts and expose them, so
 * that Build in the other half of the class can hand them to the page's component. Stats and
 * levels carry components of their own. Pictures and changing texts start out empty and are filled
 * at run time.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

// What lies between the pedestal and the buttons. The game tints the plates and outlines with the hero's rarity.
internal static partial class HeroDetailPanel
{
    /// <summary>
    /// Nearly white on purpose: a tint multiplies, so white takes on the rarity's full colour and
    /// the darker tone keeps the shading.
    /// </summary>
    private static Sprite TintablePlate => Skin.Plate(new Tone(0xFFFFFF, 0xC4C0D4), 28);

    /// <summary>
    /// The same array feeds the grid and the page's component. With two columns, Attack and Health
    /// share the first row.
    /// </summary>
    private static QZRCollectionDetailStatTypeUIComponent[] Stats() =>
    [
        Stat("Attack", "Attack", new QZRCollectionDetailStatTypeUIComponent { StatType = QZRStatType.AttackDamage }),
        Stat("Health", "Health", new QZRCollectionDetailStatTypeUIComponent { StatType = QZRStatType.Health }),
        Stat("Attack speed", "AttackSpeed", new QZRCollectionDetailAttackSpeedUIComponent { StatType = QZRStatType.AttackSpeed }),
        Stat("Crit rate", "CritChance", new QZRCollectionDetailCritChanceUIComponent { StatType = QZRStatType.CritChance }),
    ];

    /// <summary>
    /// Fills the fields of the component it is given and adds it only then, so it joins its object
    /// complete. The texts start at 144, which is 20 beyond the plate's 124.
    /// </summary>
    private static QZRCollectionDetailStatTypeUIComponent Stat(string title, string icon, QZRCollectionDetailStatTypeUIComponent stat)
    {
        stat._rarityImage = Surface(TintablePlate).Sized(124, 124).Docked(Anchor.Left).Holding(Icon($"Icons/Stats/{icon}", 88));
        stat._titleText = Text(title, 36, 340).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 144, 10);
        stat._statText = Text("", 52, 340).Named("Value").Aligned(Anchor.Left).Docked(Anchor.BottomLeft, 144, 8);
        return Well(stat._rarityImage, stat._titleText, stat._statText).Named($"{title} stat").Sized(502, 124).Owner.Add(stat);
    }

    /// <summary>
    /// The outline comes from the caller, who keeps it for tinting. It goes in before the content
    /// and so lies beneath it.
    /// </summary>
    private static SceneObject Section(string name, float height, Image outline, params IEnumerable<SceneObject> content) =>
        Panel(Theme.Dark, outline.Filling(5)).Named(name).Sized(SectionWidth, height).Holding(content);

    /// <summary>
    /// Used as the factory of a prefab, so each call has to build new objects. Four levels of 220
    /// with gaps of 20 take 940 of the section's 1020; a fifth would need 1180.
    /// </summary>
    private static QZRCollectionDetailAscensionLevelUIComponent AscensionLevel()
    {
        var (plate, picture) = (Surface(TintablePlate), Icon((Sprite?)null, 190));
        var border = Surface(Skin.Frame(22)).Tinted(Color.White.WithAlpha(0.25f)).Filling(6);
        var locked = Surface(Skin.Rounded(30)).Tinted(Theme.Ink.WithAlpha(0.68f)).Named("Locked")
            .Holding(Icon("Icons/Ui/Lock", 84).At(0, 10));
        var stars = StarRows(out var rows, 50).At(Anchor.Bottom, 0, 12);
        // The order matters: the dark cover lies over the picture but under the stars, which stay
        // bright on a level not yet owned.
        var button = Clickable("Ascension level", plate.Sized(220, 200).Holding(border, picture.At(0, 6), locked, stars)).Sounding();
        // Stars are counted from 1: the row at index 0 stands for one star, the row at index 2 for
        // three.
        return button.Owner.Add(new QZRCollectionDetailAscensionLevelUIComponent
        {
            _button = button,
            _notOwned = locked,
            _bgImage = plate,
            _borderBgImage = border,
            _image = picture,
            _ascensionStarHelpers = [.. rows.Select((row, index) => new QZRAscensionStarHelper(index + 1, row))],
        });
    }

    private static SceneObject AscensionLevelPopup()
    {
        var level = Text("", Theme.HeadingText, 780).Named("Level").Tinted(Theme.GoldText).At(0, 140);
        var description = Paragraph("", 740, 210).Named("Description");
        var popup = new Popup("Ascension", 900, 520, level, Well(description).Sized(800, 250).At(0, -40)).Closable();
        // The component sits on the outer group, so hiding the popup doesn't switch it off.
        return Group("Level popup", popup).Running(new QZRCollectionDetailAscensionLevelPanelUIComponent
        {
            _holder = popup,
            _levelText = level,
            _descriptionText = description,
        });
    }

    /// <summary>
    /// The property initializers run before the constructor's body, so the parts exist by the time
    /// Root arranges them. Root can't have an initializer of its own, as it needs those parts.
    /// </summary>
    private sealed class UltimateSection
    {
        /// <summary>
        /// The name runs from 278 to 768 and the title starts at 1020 - 44 - 190 = 786, so a wider
        /// name would run into it.
        /// </summary>
        public UltimateSection() => Root = Section("Ultimate", 286, Outline,
            PicturePlate.Sized(210, 210).Docked(Anchor.Left, 38).Holding(PictureBorder.Filling(6), Picture),
            Name.Aligned(Anchor.Left).Docked(Anchor.TopLeft, 278, 36),
            Title.Aligned(Anchor.Right).Docked(Anchor.TopRight, 44, 44),
            Description.Aligned(Anchor.TopLeft).Tinted(Theme.Muted).Docked(Anchor.TopLeft, 278, 112));

        public SceneObject Root { get; }
        public Image Outline { get; } = Surface(Skin.Frame(28));
        public Image PicturePlate { get; } = Surface(TintablePlate);
        public Image PictureBorder { get; } = Surface(Skin.Frame(22));
        public Image Picture { get; } = Icon((Sprite?)null, 168);
        public Label Title { get; } = Text("Ultimate", 40, 190);
        public Label Name { get; } = Text("", 54, 490).Named("Ultimate name");
        public Label Description { get; } = Paragraph("", 700, 144, 40);
    }

    private sealed class AscensionSection
    {
        /// <summary>
        /// The row starts empty. Its levels are 200 high and stand 40 above the edge, which leaves
        /// 342 - 240 = 102 for the heading.
        /// </summary>
        public AscensionSection() => Root = Section("Ascension levels", 342, Outline,
            Text("Ascension", 50).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 44, 30),
            Text("Click a level for its bonus", 34, 500).Tinted(Theme.Muted).Aligned(Anchor.Right).Docked(Anchor.TopRight, 44, 42),
            Levels.Docked(Anchor.Bottom, 0, 40));

        public SceneObject Root { get; }
        public Image Outline { get; } = Surface(Skin.Frame(28));
        public SceneObject Levels { get; } = Row(20);
    }
}
