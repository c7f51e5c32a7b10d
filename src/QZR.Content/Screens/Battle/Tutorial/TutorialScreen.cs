/*
 * Builds the tutorial's overlay and gives its parts to the tutorial manager. The lessons, the
 * merge page, the continue plate and two click areas share one hidden panel; the reroll hint is a
 * separate layer after it. The hint takes one of two forms, chosen by the current level, and both
 * return the same three things: a view, a button and a cost label. The shop strip must exist
 * first, because the hint points at its Reroll button.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The tutorial over the battle: its pages, and the hint that lights up the Reroll button.</summary>
internal static class TutorialScreen
{
    public static SceneObject Build(ShopStrip strip)
    {
        // The third wave opens with the battle cards, so it has no page.
        QZRTutorialHelper[] pages = [new(Lessons.Placing(), 0), new(Lessons.Merging(), 1), new(Lessons.Growing(), 3)];
        var merge = Lessons.MergingHigher();
        // Both click areas start hidden and are the panel's last children, so once shown they lie
        // over the pages and the plate.
        var (confirm, close) = (ClickArea("Confirm").Hidden(), ClickArea("Close").Hidden());
        var hint = ContinuePlate().At(0, -790);
        var panel = Popup.Overlay("Lesson", [.. pages.Select(page => page.Page), merge, hint, confirm, close]).Hidden();
        var reroll = RerollHint(strip);
        return Screen("Tutorial", order: 60, panel, reroll).Running(new QZRTutorialManagerComponent
        {
            _newTutorialPanel = panel,
            _confirmButton = confirm,
            _tapToContinue = hint,
            _tutorials = pages,
            _tutorialMerge = merge,
            _tutorialMergeCloseButton = close,
            _rerollButtonTutorial = reroll,
        });
    }

    // Only on the first level does the hint's button buy the reroll, so only there does it look like Reroll.
    private static QZRRerollButtonTutorialComponent RerollHint(ShopStrip strip)
    {
        // The level is read once, while the screen is built, so the game logic and its spawn
        // manager must be ready by then. The chosen form stays for the life of this screen.
        var buys = QZRGameLogic.Instance.SpawnManager.GetCurrentLevel() == 1;
        var (view, button, cost) = buys ? RerollOffer() : RerollReminder();
        // The component gets two buttons: the hint's own and the strip's real one as its target.
        return Solid(Theme.Shade.WithAlpha(0.72f)).Named("Reroll hint").Blocking().Running(new Transition()).Holding(view)
            .Owner.Hidden().Add(new QZRRerollButtonTutorialComponent { _button = button, _targetButton = strip.Reroll, _costText = cost });
    }

    private static (SceneObject View, Button Button, Label Cost) RerollOffer()
    {
        // This is a new button from the strip's own factory, set in the same kind of row, so it
        // has the look and place of the strip's Reroll.
        var button = ShopStrip.RerollButton(out var cost);
        // The glow and hand take their place from the button, so they follow if its position
        // changes. The hand is turned upside down to point at it from above.
        var x = button.Owner.Rect!.AnchoredPosition.X;
        var hand = Group("Pointer", Icon("Icons/Ui/Hand", 190).Tilted(180).At(-30, 0).Bobbing()).Sized(0, 0).At(x, 150);
        var view = Group("Offer",
            Bubble($"Click {Stress("Reroll")} for new cards before you fight.", CurrencyIcon(QZRScoreType.Coin, 150), height: 250),
            ShopStrip.ButtonRow(Glow(Theme.Blue.Top.WithAlpha(0.7f), 640).At(x, 0).Blinking(), button, hand));
        return (view, button, cost);
    }

    private static (SceneObject View, Button Button, Label Cost) RerollReminder()
    {
        // RewardSlot gives back the picture and label inside it: the picture becomes a coin here,
        // and the label is returned as the cost.
        var price = RewardSlot(out var coin, out var cost);
        coin.Sprite = Sprites.Get($"Icons/ScoreTypes/{QZRScoreType.Coin}");
        var bubble = Bubble($"{Stress("Reroll")} buys new cards before you fight.", price, height: 370)
            .Holding(ContinueHint().At(Anchor.Bottom, 0, 80));
        // The click area is added after the bubble and lies over it, so a click on the advice also
        // continues.
        var close = ClickArea("Continue");
        return (Group("Reminder", bubble, close), close, cost);
    }

    /// <summary>
    /// The picture hangs over the top left corner, and the text starts 210 from the left to keep
    /// clear of it.
    /// </summary>
    private static SceneObject Bubble(string advice, SceneObject picture, float height) => Panel(
            picture.At(Anchor.TopLeft, 110, -125),
            Paragraph($"You have coins to spend! {advice}", 690, 200, 50).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 210, 25))
        .Sized(940, height).Docked(Anchor.Bottom, 0, 380).PoppingIn();
}
