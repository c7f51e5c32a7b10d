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
        var (confirm, close) = (ClickArea("Confirm").Hidden(), ClickArea("Close").Hidden());
        var hint = Panel(Theme.Dark, ContinueHint().Tinted(Color.White)).Sized(620, 120).At(0, -790).PoppingIn();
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

    private static QZRRerollButtonTutorialComponent RerollHint(ShopStrip strip)
    {
        var button = ShopStrip.RerollButton(out var cost);
        var x = button.Owner.Rect!.AnchoredPosition.X;
        var words = $"You have coins to spend! Click {Lessons.Stress("Reroll")} for new cards before you fight.";
        var bubble = Panel(
            CurrencyIcon(QZRScoreType.Coin, 150).At(Anchor.Left, 110),
            Paragraph(words, 690, 200, 50).Aligned(Anchor.Left).Docked(Anchor.Left, 210));
        var hand = Group("Pointer", Icon("Icons/Ui/Hand", 190).Tilted(180).At(-30, 0).Bobbing()).Sized(0, 0).At(x, 150);
        return Solid(Theme.Shade.WithAlpha(0.72f)).Named("Reroll hint").Blocking().Running(new Transition()).Holding(
                bubble.Sized(940, 250).Docked(Anchor.Bottom, 0, 380).PoppingIn(),
                ShopStrip.ButtonRow(Glow(Theme.Blue.Top.WithAlpha(0.7f), 640).At(x, 0).Blinking(), button, hand))
            .Owner.Hidden().Add(new QZRRerollButtonTutorialComponent { _button = button, _targetButton = strip.Reroll, _costText = cost });
    }
}
