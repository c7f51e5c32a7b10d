/*
 * Builds the idle chest's window and the lobby button for it. Window makes the popup and hands its
 * labels, reward tiles and buttons to the panel's component; Build adopts it into the menu and
 * gives it to the component on the lobby button. The collect button, the cross and the backdrop
 * each serve twice: a handler here hides the popup, and the component gets the same button for its
 * own use.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The chest that fills by itself. A click beside its window collects too; only the cross leaves it full.</summary>
internal static class IdleChestWindow
{
    public static Button Build(MenuFrame menu)
    {
        var window = Window();
        menu.Windows.Adopt(window);
        var button = FeatureButton("Idle chest", "Icons/Chests/Basic", out var dot).Named("Idle chest button");
        return button.Running(new QZRIdleChestButtonUIComponent { _button = button, _panel = window, _highlight = dot });
    }

    private static SceneObject Window()
    {
        var time = Text("", 52, 800).Named("Time").At(0, 130);
        var description = Text("", 34, 860).Tinted(Theme.Muted).At(0, -316);
        // Stands in one column with the reward row. Both are handed to the component, which can
        // show one in place of the other.
        var empty = Text("Still filling up. Come back later!", Theme.SmallText, 760).Named("No rewards").Tinted(Theme.Muted);
        var collect = ClaimButton("Collect").Docked(Anchor.Bottom, 0, 44);
        var popup = new Popup("Idle chest", 940, 1220,
            Group("Treasure",
                Rays(Theme.Gold.Top.WithAlpha(0.4f), 520),
                Icon("Icons/Rewards/CoinPile", 190).At(-240, -70),
                Icon("Icons/Rewards/GemPile", 190).At(240, -70),
                Icon("Icons/Chests/BasicOpen", 340).Bobbing(),
                Sparkles(600, 260)).Sized(0, 0).At(0, 360),
            time,
            Row(70, Pill(QZRScoreType.Coin, out var coinRate, 340), Pill(QZRScoreType.Gem, out var gemRate, 340)).At(10, 36),
            Well(Column(0, RewardRow(out var tiles, 180), empty)).Sized(840, 240).At(0, -156),
            description,
            collect);
        // AddCross returns the cross, which both the handler below and the component need.
        var close = popup.AddCross();
        // Hides the very object that the component runs on, so closing the window also deactivates
        // the component's owner.
        foreach (var button in new[] { collect, close, popup.Backdrop })
            button.Clicked += () => popup.Root.SetActive(false);

        // Hidden comes before Running, so the window is already closed when the component is
        // attached. The label of the gem pill goes to _essenceText.
        return popup.Root.Hidden().Running(new QZRIdleChestPanelUIComponent
        {
            _collectButton = collect,
            _closeButton = close,
            _closeBgButton = popup.Backdrop,
            _timeText = time,
            _coinsText = coinRate,
            _essenceText = gemRate,
            _descriptionText = description,
            _noRewards = empty,
            _scoreTypeRewardDisplays = tiles,
        });
    }
}
