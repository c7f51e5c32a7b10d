/*
 * Builds the two screens that end a battle and fills the fields of the win and lose components
 * with the widgets just made. Victory and Defeat follow the same path: they make the hero table,
 * rewards, black cover and buttons, let Story set the heading over a column of lines, and return a
 * screen whose panel starts hidden. They differ in the veil, which in Victory waits for the first
 * statistic and in Defeat is there with the panel. What is shown and what the component holds are
 * the same objects, so a widget replaced in one place must be replaced in both.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>Victory and defeat: an emblem that lands, the rewards, and the table of heroes.</summary>
internal static class ResultPanels
{
    /// <summary>
    /// Key times are shares of the 0.7 seconds. The emblem shrinks from 2.6 to 0.88 by 0.4, which
    /// is 0.28 seconds, swells to 1.06 by 0.49 seconds and then settles at 1.
    /// </summary>
    private static readonly AnimatorState Land = new("Land", new Clip(0.7f,
        new Track("", Channel.Scale, (0, 2.6f), (0.4f, 0.88f, Ease.In), (0.7f, 1.06f), (1, 1)),
        new Track("", Channel.Fade, (0, 0), (0.3f, 1))));

    /// <summary>
    /// Flakes fall slowly over a wide, low area. At a rate of 12 and lives of 2.5 to 4 seconds,
    /// about 30 to 48 are in the air at once.
    /// </summary>
    private static readonly ParticleStyle Ash = new(Sprites.Get("Effects/Disc"))
    {
        Rate = 12,
        Life = (2.5f, 4),
        Area = new Vector3(540, 200, 0),
        Direction = -Vector3.UnitY,
        Spread = 20,
        Speed = (60, 160),
        Size = (8, 20),
        Colors = [Theme.Grey.Top.WithAlpha(0.6f), Theme.Red.Top.WithAlpha(0.6f)],
        UsesRealTime = true,
    };

    /// <summary>
    /// The main event panel may be null and is passed on to the component as it is.
    /// </summary>
    public static SceneObject Victory(SceneObject? mainEventPanel = null)
    {
        var (table, rewards, black) = (new HeroTable(), Rewards(out var tiles), BlackCover());
        var (skip, back) = Buttons(PrimaryButton("Continue"));
        // The component and the veil's condition both use this array, and the condition reads its
        // first entry. Changing the order changes which tile brings down the veil.
        SceneObject[] stats =
            [Stat("Time", "Icons/Ui/Clock", -1, out var time), Stat("Enemies defeated", "Icons/Ui/Skull", 1, out var kills)];

        // The boss falls and the heroes dance in the open: the veil comes down only with the reward, which is the first to be revealed.
        var veil = Popup.Overlay("Veil", Veil(Theme.Page.Top)).Hidden();
        // Order is depth: the veil comes first and lies behind the story and buttons, and the
        // confetti comes last and lies in front. The veil is shown while the Time tile is, and the
        // story takes the same veil as its cue, so both hang on that one tile.
        var panel = Group("Victory",
            veil,
            Story(
                cue: veil,
                Heading("VICTORY!", "Pictures/Victory", Theme.Gold, Rays(Theme.Gold.Top.WithAlpha(0.5f), 1300), Sparkles(900, 500)),
                rewards,
                Group("Stats", stats).Sized(HeroTable.Width, 130),
                table.Root),
            skip,
            back,
            Confetti(delay: 0.25f).At(-380, -500),
            Confetti(delay: 0.4f).At(380, -500)).Blocking().Running(new ShownWhile(veil, () => stats[0].IsShown));
        // The black cover is added after the panel, so it lies over it.
        return Screen("Winning", order: 30, panel.Hidden(), black).Running(new QZRWinPanelUIComponent
        {
            _blackImage = black,
            _mainEventPanel = mainEventPanel,
            _detailsPanel = table.Root,
            _heroDetailsPrefab = HeroTable.RowTemplate,
            _contentHolder = table.Rows,
            _winPanel = panel,
            _skipButton = skip,
            _returnButton = back,
            _totalSecondsText = time,
            _enemyKilledText = kills,
            _gameStats = stats,
            _scoreTypeRewards = tiles,
            _duration = 1.8f,
        });
    }

    public static SceneObject Defeat()
    {
        var (table, rewards, black) = (new HeroTable(), Rewards(out var tiles), BlackCover());
        var (skip, back) = Buttons(SecondaryButton("Continue"));
        var advice = Paragraph("Merge heroes, ascend them and learn talents to come back stronger.", 860, 110, 42).Tinted(Theme.Muted);
        var ash = Group("Ash").Sized(0, 0).Add(new ParticleEmitter(Ash));
        // The veil belongs to the overlay and needs no condition of its own, which is why the
        // story gets no cue here.
        var panel = Popup.Overlay("Defeat",
            Veil(Theme.Ink),
            Story(
                cue: null,
                Heading("DEFEAT", "Pictures/Defeat", Theme.Red, Glow(Theme.Red.Bottom.WithAlpha(0.6f), 1200), ash),
                advice,
                rewards,
                table.Root),
            skip,
            back);
        return Screen("Losing", order: 30, panel.Hidden(), black).Running(new QZRLosePanelUIComponent
        {
            _blackImage = black,
            _detailsPanel = table.Root,
            _heroDetailsPrefab = HeroTable.RowTemplate,
            _contentHolder = table.Rows,
            _losePanel = panel,
            _skipButton = skip,
            _returnButton = back,
            _scoreTypeRewards = tiles,
        });
    }

    // Hides the top bar, whose text would show through behind the emblem.
    private static SceneObject Veil(Color top) => Surface(Skin.Wash(new Tone(top, Theme.Ink.WithAlpha(0.3f))));

    /// <summary>
    /// The objects in behind are added first, so they lie beneath the emblem and ribbon. The group
    /// has no size and serves as a point from which its contents are placed: the ribbon hangs 240
    /// below the emblem's centre.
    /// </summary>
    private static SceneObject Heading(string word, string emblem, Tone tone, params SceneObject[] behind) => Group("Heading", behind)
        .Sized(0, 0).At(0, 770).Holding(
            Icon(emblem, 460).Playing(Land),
            Ribbon(Text(word, 84), 720, tone).At(0, -240).Scaled(1.15f).PoppingIn());

    // The emblem lands low on the screen and makes way as the rest is revealed.
    private static SceneObject Story(SceneObject? cue, SceneObject heading, params SceneObject[] lines)
    {
        var body = Column(18, lines).Docked(Anchor.Top, 0, 660);
        // The heading stays outside the column, so the lines are stacked and centred without
        // counting it.
        return Group("Story", heading, body).Running(new KeptCentred(body, room: 1270) { Cue = cue });
    }

    private static SceneObject Rewards(out QZRScoreTypeRewardDisplayUIComponent[] tiles)
    {
        var row = RewardRow(out tiles, 190);
        // Each tile pops in by itself rather than with the row, so tiles revealed one after
        // another each get their own entrance.
        foreach (var tile in tiles)
            tile.Owner.PoppingIn();
        return row;
    }

    // Apart, so that a second click on the one cannot land on the other.
    private static (Button Skip, Button Return) Buttons(Button back) => (
        CaptionButton(Theme.Violet, "Skip", Theme.BodyText).Sized(220, 110).Docked(Anchor.BottomRight, 40, 70),
        back.Named("Return").Sized(500, 150).Docked(Anchor.Bottom, 0, 50).PoppingIn().Breathing());

    /// <summary>
    /// The side is -1 for left and 1 for right. Tiles 480 wide centred at -250 and 250 reach to -10
    /// and 10, which leaves a gap of 20 between them.
    /// </summary>
    private static SceneObject Stat(string caption, string icon, int side, out Label value) => Panel(Theme.Dark,
            Icon(icon, 84).At(Anchor.Left, 68),
            Text(caption, 34, 330).Tinted(Theme.Muted).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 128, 18),
            value = Text("", 52, 330).Named("Value").Aligned(Anchor.Left).Docked(Anchor.BottomLeft, 128, 12))
        .Named(caption).Sized(480, 130).At(250 * side, 0).PoppingIn();
}
