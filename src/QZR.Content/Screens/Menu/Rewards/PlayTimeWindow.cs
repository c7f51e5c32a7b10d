/*
 * Builds the window of play-time rewards and the lobby button with a timer for it. The panel's
 * component gets an empty column and a template around Milestone, and each use of the template
 * makes a new row. The window and the button have separate components, each with a label of its
 * own in a field called _timerText: the line above the list and the small text at the button.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The rewards for today's minutes of play.</summary>
internal static class PlayTimeWindow
{
    public static Button Build(MenuFrame menu)
    {
        var (rows, nextReward) = (Column(14), Text("", Theme.BodyText, 840).Named("Next reward").Docked(Anchor.Top, 0, 6));
        var row = new Template<QZRPlayTimePrefabUIComponent>("Milestone", Milestone);
        var window = new Popup("Play time", 940, 1410, nextReward, Well(Scroll(rows).Resetting()).Filling(30, 84, 30, 34)).Closable();
        menu.Windows.Adopt(
            window.Running(new QZRPlayTimePanelUIComponent { _playTimePrefab = row, _content = rows, _timerText = nextReward }));

        // The negative offset hangs the label below the button's lower edge, clear of its icon.
        var timer = Text("", 34, 170).Named("Timer").Tinted(Theme.GoldText).At(Anchor.Bottom, 0, -34);
        var button = FeatureButton("Play time", "Icons/Lobby/PlayTime", out var dot).Named("Play time button").Holding(timer);
        return button.Running(new QZRPlayTimeButtonUIComponent { _button = button, _panel = window, _highlight = dot, _timerText = timer });
    }

    /// <summary>
    /// The claimed cover comes last, so it lies over the claim button and the due frame. The reward
    /// stands 268 from the right to leave room for the claim button.
    /// </summary>
    private static QZRPlayTimePrefabUIComponent Milestone()
    {
        var time = Text("", 60, 250).Aligned(Anchor.Left).Docked(Anchor.Left, 160);
        var (claim, due, claimed) = (RowClaimButton(), DueFrame(36), ClaimedRowCover());
        var reward = RewardSlot(out var picture, out var amount, 144).Docked(Anchor.Right, 268);
        return Panel(Theme.Raised, Icon("Icons/Lobby/PlayTime", 116).At(Anchor.Left, 84), time, reward, claim, due, claimed)
            .Named("Milestone").Sized(848, 180).Owner
            .Add(new QZRPlayTimePrefabUIComponent
            {
                _timeText = time,
                _claimButton = claim,
                _canClaim = due,
                _claimed = claimed,
                _scoreTypeRewardImage = picture,
                _scoreTypeRewardText = amount,
            });
    }
}
