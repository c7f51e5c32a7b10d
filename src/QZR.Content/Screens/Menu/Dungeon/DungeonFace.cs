using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The back of the lobby's card: the dungeon's level, its reward and the keys that open it.</summary>
internal static class DungeonFace
{
    private static readonly Tone Bronze = new(0xC47438, 0x84421C);

    /// <summary>The card that flips between the given story face and the dungeon.</summary>
    public static SceneObject Behind(SceneObject story, MenuFrame menu)
    {
        var level = Text("", Theme.TitleText).Named("Dungeon level");
        var start = CaptionButton(Theme.Gold, "ENTER", 68).Named("Enter dungeon");
        var sweepText = Text("SWEEP", 68).Named("Sweep caption").Filling(22, 0, 22, 14);
        var sweep = GlossyButton("Sweep dungeon", Theme.Blue);
        var dungeon = Group("Dungeon face",
            Glow(Theme.Red.Top.WithAlpha(0.35f), 1100),
            LobbyPage.MapPicture("Dungeon"),
            Panel(Theme.Dark,
                    Ribbon(Text("Bronze Dungeon", 52), 620, Bronze).At(Anchor.Top),
                    Captioned("Reward", RewardRow(out var rewards, 140)).At(-160, -32),
                    Captioned("Keys", Balance(QZRScoreType.BronzeKey, 190).At(14, 22), Refill()).At(120, -32))
                .Sized(600, 320).Docked(Anchor.Top, 0, 96),
            Ribbon(level, 560, Bronze).At(Anchor.Bottom, 0, 450),
            Row(20, Priced(sweep, out var sweepCost).Holding(sweepText), Priced(start, out var startCost))
                .At(Anchor.Bottom, 0, 230)).Hidden();

        var toDungeon = menu.Guarded(QZRLockType.Dungeon, FaceButton("Dungeon", "Icons/Lobby/Dungeon", out var dot));
        toDungeon.Running(new QZRDungeonHighlightUIComponent { _highlight = dot });
        var toStory = FaceButton("Story", "Icons/Tabs/Lobby", out _).Named("Main story").Hidden();
        var card = Group("Faces", story, dungeon, toDungeon, toStory);

        // Among the windows the flip's cover takes the bars' clicks too, and no change of page can stop it halfway.
        var (cover, sweepPanel) = (Group("Flip cover").Blocking().Hidden(), SweepPanel.Build());
        menu.Windows.Adopt(Group("Dungeon windows", sweepPanel, cover).Running(new QZRDungeonPanelUIComponent
        {
            _blockBg = cover,
            _blackImage = menu.BlackCover,
            _pageRoot = card,
            _startDungeonButton = start,
            _sweepDungeonButton = sweep,
            _sweepText = sweepText,
            _sweepPanel = sweepPanel,
            _dungeonButton = toDungeon,
            _mainStoryButton = toStory,
            _dungeonPanels = [dungeon],
            _mainStoryPanels = [story],
            _bronzeDungeonLevelText = level,
            _bronzeKeyText = [startCost, sweepCost],
            _scoreTypeRewardDisplays = rewards,
        }));
        return card;
    }

    private static Button FaceButton(string caption, string spritePath, out SceneObject dot) =>
        FeatureButton(caption, spritePath, out dot).At(Anchor.Bottom, 430, 236);

    private static Label Refill() => Text("More every day", 34, 290).Tinted(Theme.Muted).At(0, -52);

    private static SceneObject Captioned(string caption, params IEnumerable<SceneObject> content) => Group(caption,
        Text(caption, Theme.SmallText, 200).Tinted(Theme.GoldText).Docked(Anchor.Top),
        Group("Value", content).Filling(0, 48, 0, 0)).Sized(240, 196);

    /// <summary>What turns red without a key lies over the button, not in it, so that it does not grey out with it.</summary>
    private static SceneObject Priced(Button button, out Label cost)
    {
        var price = Pill(QZRScoreType.BronzeKey, out cost, 150).Get<Image>()!.Tinted(Theme.Ink);
        return Group("Priced", button.Filling(), price.Named("Key cost").At(Anchor.Bottom, 14, 18)).Sized(300, 200);
    }
}
