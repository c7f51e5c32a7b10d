/*
 * Builds the mail window, in which a single letter covers a picture of an empty mailbox. The
 * caller brings the button and its dot; Build attaches the component to that button and returns
 * the window for the caller to adopt. The letter is built once and in place, with empty texts,
 * although the component's field for it is called _dailyMailPrefab.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>Today's letter, lying over the empty mailbox.</summary>
internal static class MailWindow
{
    /// <summary>The hidden window, which the button opens.</summary>
    public static SceneObject Build(Button button, SceneObject dot)
    {
        var letter = Letter();
        var mails = Panel(Theme.Raised, letter).Named("Mails").Running(new Transition { Scale = 0.9f });
        // The letter's panel comes last and so covers the icon and the two texts. Switching it off
        // is enough to show the empty mailbox, which needs no state of its own.
        var mailbox = Well(
            Icon("Icons/Lobby/MailOpen", 300).At(0, 120),
            Text("No new mail", 60, 700).At(0, -100),
            Text("The next letter comes tomorrow", 40, 760).Tinted(Theme.Muted).At(0, -176),
            mails);
        var window = new Popup("Mail", 900, 920, mailbox.Filling(40, 10, 40, 40)).Closable();
        // Runs on the button rather than on the window, so the component's owner is not hidden
        // along with the window.
        button.Running(new QZRMailPanelUIComponent
        {
            _mailButton = button,
            _panel = window,
            _highlight = dot,
            _mails = mails,
            _dailyMailPrefab = letter,
        });
        return window;
    }

    private static QZRDailyMailPrefabUIComponent Letter()
    {
        // Begins at 240 to clear the envelope, which reaches from 44 to 44 + 170 = 214.
        var title = Paragraph("", 540, 140, 52).Named("Subject").Aligned(Anchor.Left).Docked(Anchor.TopLeft, 240, 44);
        var timer = Text("", 40, 320).Named("Time left").Tinted(Theme.Muted);
        var claim = ClaimButton().Docked(Anchor.Bottom, 0, 40);
        return Group("Letter",
                Icon("Icons/Lobby/Mail", 170).Docked(Anchor.TopLeft, 44, 30),
                title,
                Rays(Theme.Gold.Top.WithAlpha(0.45f), 440).At(0, 30),
                RewardSlot(out var picture, out var amount, 230).At(0, 30),
                Row(8, Icon("Icons/Ui/Clock", 52), timer).At(0, -150),
                claim)
            .Add(new QZRDailyMailPrefabUIComponent
            {
                _title = title,
                _scoreTypeRewardImage = picture,
                _scoreTypeRewardText = amount,
                _claimButton = claim,
                _timerText = timer,
            });
    }
}
