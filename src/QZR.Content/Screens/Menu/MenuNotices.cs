/*
 * Builds the notices shown over the menu: the rewards popup, the hero banner, the unlock animation
 * and the toast for locked features. Each method lays out its visuals and passes them to a
 * component on an outer group, so that hiding the popup, banner or toast leaves the component's
 * own object alone. Unlocks also reads the entrances collected in the menu frame, so it has to be
 * called after the features are built.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>What the menu tells the player over everything else: gains, new features and locks.</summary>
internal static class MenuNotices
{
    // Above the lobby's level name and start button, which show through the shade.
    private const float HintHeight = -290;

    public static SceneObject Gains(SceneObject coinCounter, SceneObject gemCounter)
    {
        var tiles = RewardTiles(240);
        // Four columns take 4 * 240 + 3 * 28 = 1044, which just fits the 1080-wide canvas.
        var grid = Grid(4, new Vector2(240), new Vector2(28), tiles.Select(tile => tile.Owner));
        var close = ClickArea("Collect rewards");
        var popup = Popup.Overlay("Gained rewards",
            Rays(Theme.Gold.Top.WithAlpha(0.3f), 1100),
            Sparkles(900, 600),
            Ribbon(Text("Rewards", Theme.TitleText), 760, Theme.Gold).At(0, 330).PoppingIn(),
            grid,
            ContinuePlate().At(0, HintHeight),
            Confetti().At(0, 300),
            close);
        // Wired afterwards because the popup holds this click area as its last child, in front of
        // the rest, and so has to be built with it.
        close.Closing(popup);

        // The showers are siblings of the popup, not children, so closing it does not take the
        // flying coins and gems away. Each is given the counter of its own currency.
        var (coins, gems) = (Shower(QZRScoreType.Coin, coinCounter), Shower(QZRScoreType.Gem, gemCounter, count: 12));
        return Group("Gains", popup, coins, gems).Running(new QZRRewardPanelUIComponent
        {
            _closeBgButton = close,
            _gridLayoutGroup = grid,
            _panel = popup,
            _rewardPrefabs = tiles,
            _coinsParticle = coins,
            _gemsParticle = gems,
        });
    }

    /// <summary>Over the bottom bar, clear of the window that gave the hero and of the gains' popup.</summary>
    public static SceneObject HeroGain()
    {
        var name = Text("", 72, 480).Named("Hero name").Tinted(Theme.GoldText).At(130, 30);
        // With a canvas 2160 high the bottom bar's upper edge is at -890; a band of 210 centred on
        // -930 reaches from -1035 to -825 and so straddles it.
        var banner = Band(Theme.Violet, 210).Named("Hero gained").At(0, -930).Running(new Transition { Slide = new Vector2(-500, 0) });
        banner.Adopt(
            Rays(Theme.Gold.Top.WithAlpha(0.6f), 420).At(-260, 0),
            HeroRewardSlot(out var portrait, out var amount, out var rarities, 210).At(-260, 0).PoppingIn(),
            name,
            Text("added to your heroes", 42, 480).At(130, -44),
            Confetti());
        return Group("Hero gain", banner.Hidden()).Running(new QZRHeroGainUIComponent
        {
            _holder = banner,
            _nameText = name,
            _heroImage = portrait,
            _amountText = amount,
            _raritTypes = rarities,
        });
    }

    /// <summary>A padlock rattles and bursts, and the feature's picture springs from it.</summary>
    public static SceneObject Unlocks(MenuFrame menu)
    {
        const float reveal = QZRUnlockPanelComponent.RevealSeconds;
        // The share of the clip at which the padlock gives way to the feature. Key times below are
        // fractions of the clip, not seconds.
        const float burst = 0.65f;
        var picture = Icon((Sprite?)null, 520);
        var name = Text("", 84, 980).At(0, -400);
        var stage = Group("Stage",
            Group("Feature", Rays(Theme.Gold.Top.WithAlpha(0.45f), 1100), picture, Sparkles(700, 700), name),
            Icon("Icons/Ui/Lock", 380).Named("Padlock"),
            Confetti(delay: reveal));
        // Dividing by the burst's share makes that key fall exactly on the reveal time: a reveal
        // of 1.3 seconds would give a clip of 2 seconds, and 0.65 of it is 1.3 again. The
        // confetti's delay uses the same value. Tracks find their targets by the names "Padlock"
        // and "Feature", so renaming those objects breaks the animation.
        stage.At(0, 280).Sized(0, 0).Add(new Animator(new AnimatorState("Unlock", new Clip(reveal / burst,
            new Track("Padlock", Channel.Turn,
                (0.2f, 0), (0.28f, 0, 0, 10), (0.36f, 0, 0, -12), (0.44f, 0, 0, 15), (0.52f, 0, 0, -17), (0.6f, 0)),
            new Track("Padlock", Channel.Scale, (0, 0.3f), (0.15f, 1, Ease.Out), (0.58f, 1.15f), (burst + 0.05f, 2, Ease.In)),
            new Track("Padlock", Channel.Fade, (0.6f, 1), (burst + 0.05f, 0)),
            new Track("Feature", Channel.Scale, (burst, 0.2f), (0.82f, 1.12f, Ease.Out), (1, 1)),
            new Track("Feature", Channel.Fade, (burst, 0), (burst + 0.05f, 1))))));

        var (hint, next) = (ContinuePlate().At(0, HintHeight), ClickArea("Continue"));
        var holder = Popup.Overlay("Unlock", stage, hint, next);
        // The entrances are copied here, so a button guarded after this call is missing from the
        // component's list.
        return Group("Unlocks", holder).Running(new QZRUnlockPanelComponent
        {
            _holder = holder,
            _button = next,
            _tapToContinue = hint,
            _image = picture,
            _panelNameText = name,
            _lockPanels = [.. menu.Entrances],
            _duration = 2.2f,
        });
    }

    public static SceneObject LockToast()
    {
        // The padlock, 84 wide and centred 76 from the left, ends at 118; the text starts at 130
        // to stay clear of it.
        var text = Text("", 48).Filling(130, 0, 30, 0);
        var toast = Panel(Theme.Dark, Icon("Icons/Ui/Lock", 84).At(Anchor.Left, 76), text)
            .Named("Toast").Sized(940, 130).At(0, -180).Running(new Transition { Scale = 0.7f });
        return Group("Lock toast", toast).Running(new QZRLockedPanelComponent { _holder = toast, _text = text, _duration = 1.8f });
    }
}
