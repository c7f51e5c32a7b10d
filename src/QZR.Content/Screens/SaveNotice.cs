using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens;

/// <summary>
/// The notice that progress is not being saved, at the top of every screen, and the question that closing the window asks
/// meanwhile. A canvas of its own, which stays for the later scenes.
/// </summary>
internal static class SaveNotice
{
    // Behind the no-connection panel, which ends the game, and in front of everything else.
    private const int Order = 9_000;

    public static SceneObject Build()
    {
        // At the top where a screen says nothing of a place of its own, as the loading screen.
        var notice = Plate(out var headline, out var advice, out var unsaved, out var kept, out var letGo)
            .Sized(NoticePlace.SaveNoticeSize.X, NoticePlace.SaveNoticeSize.Y).Docked(Anchor.Top, 0, 6).Running(new KeptAtNoticePlace());
        var question = Question(
            out var questionHeadline, out var remedy, out var losses, out var tryAgain, out var quit, out var keepPlaying);
        var screen = Screen("Saving", Order, notice, question);
        return screen.Owner.With(new QZRSaveNoticeUIComponent
        {
            _notice = notice,
            _headline = headline,
            _advice = advice,
            _unsavedLook = unsaved,
            _keptLook = kept,
            _letGoLook = letGo,
            _question = question,
            _questionHeadline = questionHeadline,
            _remedy = remedy,
            _losses = losses,
            _tryAgain = tryAgain,
            _quitAnyway = quit,
            _keepPlaying = keepPlaying,
        });
    }

    // A dark plate that takes no clicks, so that what lies behind it stays as it was: in red while progress is at risk, in gold
    // while it waits on this device for the server, and in grey once the server has refused some for good.
    private static SceneObject Plate(
        out Label headline, out Label advice, out SceneObject unsaved, out SceneObject kept, out SceneObject letGo)
    {
        headline = Paragraph("", 590, 84, Theme.SmallText).Named("Headline").Aligned(Anchor.Left);
        advice = Text("", 34, 590).Named("Advice").Aligned(Anchor.Left).Tinted(Theme.Muted);
        unsaved = Group("Unsaved",
            Surface(Skin.Frame()).Tinted(Theme.Red.Bottom).Filling(), Icon("Icons/Ui/Unsaved", 112).Docked(Anchor.Left, 24, 0));
        kept = Group("Kept",
            Surface(Skin.Frame()).Tinted(Theme.Gold.Bottom).Filling(), Icon("Icons/Ui/Offline", 112).Docked(Anchor.Left, 24, 0)).Hidden();
        letGo = Group("Let go",
            Surface(Skin.Frame()).Tinted(Theme.Grey.Bottom).Filling(), Icon("Icons/Ui/Info", 112).Docked(Anchor.Left, 24, 0)).Hidden();
        return Panel(Theme.Dark, unsaved, kept, letGo, headline.Docked(Anchor.TopLeft, 146, 12), advice.Docked(Anchor.BottomLeft, 146, 14))
            .Named("SaveNotice")
            .Running(new Transition { Scale = 0.9f });
    }

    private static SceneObject Question(
        out Label headline, out Label remedy, out Label losses, out Button tryAgain, out Button quit, out Button keepPlaying)
    {
        headline = Paragraph("", 780, 130, Theme.BodyText).Named("Headline");
        remedy = Paragraph("", 740, 240, Theme.SmallText).Named("Remedy");
        losses = Paragraph("", 740, 190, Theme.SmallText).Named("Losses").Tinted(Theme.Muted);
        tryAgain = PrimaryButton("Try again").Sized(360, 128);
        quit = DangerButton("Quit anyway").Sized(360, 128);
        var popup = new Popup("Quit without saving?", 900, 1250,
                Icon("Icons/Ui/Unsaved", 220).Docked(Anchor.Top, 0, 20),
                headline.Docked(Anchor.Top, 0, 260),
                Well(remedy.Docked(Anchor.Top, 0, 20), losses.Docked(Anchor.Bottom, 0, 20)).Sized(800, 510).Docked(Anchor.Top, 0, 410),
                Row(40, tryAgain, quit).Sized(800, 128).Docked(Anchor.Bottom, 0, 60))
            .WithClose(out keepPlaying);
        return popup.Root.Named("QuitQuestion").Hidden();
    }
}
