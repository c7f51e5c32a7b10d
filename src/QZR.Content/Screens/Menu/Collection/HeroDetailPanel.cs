/*
 * Puts together the full-screen page of one hero and wires it to the game's component. Build makes
 * the parts first, then stacks them from back to front, and last hands the ones that change to the
 * component. The pedestal comes before the ascension show, which needs its turntable to find the
 * hero. Actions groups the buttons at the foot, whose states are layers that the component gets
 * one by one.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>A hero's own page, over the whole menu: its model on a pedestal, its numbers, and what can be done with it.</summary>
internal static partial class HeroDetailPanel
{
    /// <summary>
    /// Also the width of the stat grid: two stats of 502 and a gap of 16.
    /// </summary>
    private const float SectionWidth = 1020;
    /// <summary>
    /// Shared centre of lights, sparkles, pedestal and celebration; move them together or the rays
    /// leave the hero.
    /// </summary>
    private const float StageY = 560;

    public static QZRCollectionDetailPanelUIComponent Build()
    {
        var name = Text("", Theme.TitleText).Named("Hero name");
        var (category, categoryName) = (Icon((Sprite?)null, 104), Text("", 38, 170));
        var copies = Text("", 42).Named("Copies").Filling(14, 0, 14, 0);
        var (ultimate, ascension, actions) = (new UltimateSection(), new AscensionSection(), new Actions());
        var stats = Stats();
        var pedestal = Pedestal.Build(out var turntable).At(0, StageY);
        var show = new AscensionShow(turntable);
        // The same button also goes to the component as its upgrade button. This handler only
        // starts the celebration and changes nothing about the hero.
        actions.Ascend.Clicked += show.Play;

        // Children are listed from back to front: lights and rays before the pedestal, the fanfare
        // and the popup at the end. Heights are measured from the middle of the page. The ultimate
        // spans -215 to -501, the ascension levels -517 to -859 and the buttons -892 to -1052, so
        // a taller section means moving those below it.
        var page = Page("Hero detail",
            ForEachRarity(RarityLight, out var lights),
            show.Behind.At(0, StageY),
            ForEachRarity(RarityTag, out var tags),
            Sparkles(760, 620).At(0, StageY),
            pedestal,
            Ribbon(name, 760, Theme.Gold).At(0, 978),

            // The save notice stands over the foot of the pedestal, the one place of the page that holds no words.
            NoticePlace.At(0, 330),
            Trait(category, categoryName).At(-420, 720),
            Trait(FootprintIcons(out var footprints, 104), Text("Size", 38, 170)).At(420, 720),
            Group("Ascension stars", StarRow(HighestAscension, 92, "Icons/Ui/StarEmpty"), StarRows(out var stars, 92, leftAligned: true))
                .Sized(502, 92).At(-259, 132),
            Bar(Theme.Blue, out var slider, copies, Icon("Icons/Ui/Cards", 88).At(Anchor.Left, 4)).Sized(462, 64).At(279, 128),
            Grid(2, new Vector2(502, 124), new Vector2(16, 14), stats.Select(stat => stat.Owner)).At(0, -66),
            ultimate.Root.At(0, -358),
            ascension.Root.At(0, -688),
            actions.Root.At(0, -972),
            show.Front.At(0, StageY),
            AscensionLevelPopup());

        // The show runs on the page itself, so it becomes active with it and resets. Lights and
        // tags form one list, giving each rarity two entries, a light and a tag. The border
        // colours come from the tags alone, so that a rarity isn't entered twice.
        return page.Running(new Transition { Slide = new Vector2(0, -80) }).Running(show).Add(new QZRCollectionDetailPanelUIComponent
        {
            _exitButton = actions.Back,
            _useButton = actions.Equip,
            _useOff = actions.Equipped,
            _ascensionUpgradeButton = actions.Ascend,
            _ascensionParticle = show.Stars,
            _ascensionUpgradeHeroImage = actions.CostPicture,
            _ascensionUpgradeCostText = actions.Cost,
            _upgradeOff = actions.NotReady,
            _maxAscensionUpgrade = actions.Maxed,
            _nameText = name,
            _categoryImage = category,
            _categoryText = categoryName,
            _rarityTypes = [.. lights, .. tags],
            _ascensionStars = stars,
            _amountSlider = slider,
            _silderText = copies,
            _potentialUpgrade = actions.Ready,
            _prefabHolder = turntable,
            _collectionDetailStatTypes = stats,
            _abilityBgImage = ultimate.Outline,
            _abilityTitleText = ultimate.Title,
            _abilityImage = ultimate.Picture,
            _abilityNameText = ultimate.Name,
            _abilityDescriptionText = ultimate.Description,
            _abilityBorderImage = ultimate.PictureBorder,
            _abilityIconBgImage = ultimate.PicturePlate,
            _borderColorHelpers = [.. tags.Select(marker => new QZRBorderColorHelper(marker.RarityType, Theme.Of(marker.RarityType)))],
            _ascensionLevelBgImage = ascension.Outline,
            _collectionDetailAscensionLevelPrefab = new("Ascension level", AscensionLevel),
            _ascensionLevelHolder = ascension.Levels,
            _heroContainerHelpers = footprints,
        });
    }

    /// <summary>
    /// A glow in the rarity's colour under paler rays. Build makes one for each rarity, all in the
    /// same place, and the component gets them all to choose from.
    /// </summary>
    private static SceneObject RarityLight(QZRRarityType rarity) => Group($"{rarity} light",
        Glow(Theme.Of(rarity).WithAlpha(0.9f), 1500).At(0, StageY),
        Rays(Theme.Of(rarity).Lighter(0.5f).WithAlpha(0.4f), 1150).At(0, StageY));

    /// <summary>
    /// The tag spans 847 to 957. The name ribbon, centred at 978, is drawn later and covers it
    /// wherever the two overlap.
    /// </summary>
    private static SceneObject RarityTag(QZRRarityType rarity) => Surface(TintablePlate).Tinted(Theme.Of(rarity)).Sized(320, 110).At(0, 902)
        .Holding(Text(rarity.Caption, 40, 280).At(0, -20));

    /// <summary>
    /// Takes either a single icon or the set of footprints as its picture, so that category and
    /// size look alike.
    /// </summary>
    private static SceneObject Trait(SceneObject picture, Label caption) =>
        Panel(Theme.Dark, picture.At(0, 24), caption.At(0, -58)).Named("Trait").Sized(190, 200);

    /// <summary>The buttons along the foot of the page.</summary>
    private sealed class Actions
    {
        private const float Height = 160;

        /// <summary>
        /// Ready is made here and not in an initializer only because of its arrow; it has to exist
        /// before Ascend takes it in.
        /// </summary>
        public Actions()
        {
            Ready = ButtonFace(Theme.Gold).Named("Ready").Holding(Icon("Icons/Ui/Up", 84).At(Anchor.TopRight, -30, -12).Pulsing());
            // Text and price are shared by the ready and the not ready look, so only the plate
            // beneath them has to change.
            var face = Group("Face",
                Text("Ascend", Theme.HeadingText, 210).At(-112, 0),
                Surface(Skin.Rounded(40)).Tinted(Theme.Ink.WithAlpha(0.85f)).Sized(200, 72).At(118, 0)
                    .Holding(Cost.Filling(64, 0, 12, 0), CostPicture.At(Anchor.Left, 24, 6)));
            // Four layers, back to front: grey plate, golden plate, face, and the panel for a
            // fully ascended hero. Each covers those before it, so the golden plate hides the grey
            // one. The face ends 14 above the lower edge.
            Ascend = Clickable("Ascend", Group("Ascend", NotReady, Ready, face.Filling(0, 0, 0, 14), Maxed).Sized(490, Height));
            // There is room for only one of Equip and Equipped at a time: 330 + 20 + 490 = 840
            // fits beside the back button's 160 within 1020, while both would need 1190.
            Root = Group("Actions",
                    Back.Sized(160, Height).Docked(Anchor.Left),
                    Row(20, Equip.Sized(330, Height), Equipped.Sized(330, Height), Ascend).Docked(Anchor.Right))
                .Sized(SectionWidth, Height);
        }

        public SceneObject Root { get; }
        public Button Back { get; } = BackButton();
        public Button Equip { get; } = SecondaryButton("Equip");
        public Button Ascend { get; }
        public SceneObject Ready { get; }
        public SceneObject NotReady { get; } = ButtonFace(Theme.Grey).Named("Not ready");
        public Label Cost { get; } = Text("", 44).Named("Cost");
        public Image CostPicture { get; } = Icon((Sprite?)null, 96);

        /// <summary>
        /// A panel and not a button, so it takes no click of its own while it stands in for Equip.
        /// </summary>
        public SceneObject Equipped { get; } =
            Panel(Theme.Dark, Icon("Icons/Ui/Tick", 64).At(-108, 0), Text("Equipped", Theme.BodyText, 220).At(36, 0)).Named("Equipped");

        /// <summary>
        /// Reaches 2 beyond the button on all sides, so that no rim of the plates shows around it.
        /// </summary>
        public SceneObject Maxed { get; } =
            Panel(Theme.Dark, Icon("Icons/Ui/Crown", 96).At(-170, 2), Text("Fully ascended", 46, 330).Tinted(Theme.GoldText).At(52, 0))
                .Named("Maxed").Filling(-2);
    }
}
