using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens;

/// <summary>
/// The notice that progress is not being saved, at the top of every screen, between the buttons of its corners, and the question
/// that closing the window asks meanwhile. A canvas of its own, which stays for the later scenes.
/// </summary>
internal static class SaveNotice
{
    // Behind the no-connection panel, which ends the game, and in front of everything else.
    private const int Order = 9_000;

    private const float Width = 620;
    private const float Height = 168;

    public static SceneObject Build()
    {
        var headline = Paragraph("", Width - 170, 76, Theme.SmallText).Named("Headline").Aligned(Anchor.Left);
        var advice = Paragraph("", Width - 170, 70, 34).Named("Advice").Aligned(Anchor.Left).Tinted(Theme.Muted);
        var notice = Panel(Theme.Dark,
                Surface(Skin.Frame()).Tinted(Theme.Red.Bottom).Filling(),
                Icon("Icons/Ui/Unsaved", 112).Docked(Anchor.Left, 22, 0),
                headline.Docked(Anchor.TopLeft, 146, 12),
                advice.Docked(Anchor.BottomLeft, 146, 12))
            .Named("SaveNotice").Sized(Width, Height).Docked(Anchor.Top, 0, 170)
            .Running(new Transition { Scale = 0.9f });

        var question = Question(out var questionHeadline, out var losses, out var tryAgain, out var quit, out var keepPlaying);
        var screen = Screen("Saving", Order, notice, question);
        return screen.Owner.With(new QZRSaveNoticeUIComponent
        {
            _notice = notice,
            _headline = headline,
            _advice = advice,
            _question = question,
            _questionHeadline = questionHeadline,
            _losses = losses,
            _tryAgain = tryAgain,
            _quitAnyway = quit,
            _keepPlaying = keepPlaying,
        });
    }

    private static SceneObject Question(out Label headline, out Label losses, out Button tryAgain, out Button quit, out Button keepPlaying)
    {
        headline = Paragraph("", 780, 130, Theme.BodyText).Named("Headline");
        losses = Paragraph("", 740, 250, Theme.SmallText).Named("Losses").Tinted(Theme.Muted);
        tryAgain = PrimaryButton("Try again").Sized(360, 128);
        quit = DangerButton("Quit anyway").Sized(360, 128);
        var popup = new Popup("Quit without saving?", 900, 1060,
                Icon("Icons/Ui/Unsaved", 220).Docked(Anchor.Top, 0, 20),
                headline.Docked(Anchor.Top, 0, 270),
                Well(losses).Sized(800, 290).Docked(Anchor.Top, 0, 420),
                Row(40, tryAgain, quit).Sized(800, 128).Docked(Anchor.Bottom, 0, 60))
            .WithClose(out keepPlaying);
        return popup.Root.Named("QuitQuestion").Hidden();
    }
}
