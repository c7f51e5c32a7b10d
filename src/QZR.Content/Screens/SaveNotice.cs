using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens;

/// <summary>
/// The notice that progress is not being saved, on every screen where it covers no control, and the question that closing the
/// window asks meanwhile. A canvas of its own, which stays for the later scenes.
/// </summary>
internal static class SaveNotice
{
    // Behind the no-connection panel, which ends the game, and in front of everything else.
    private const int Order = 9_000;

    public static SceneObject Build()
    {
        // Below the battle's wave banner, and below the title on the loading screen.
        var looks = new List<(SceneObject Unsaved, SceneObject Kept)>();
        var notice = Plate("SaveNotice", 640, 212, out var headline, out var advice, looks).Docked(Anchor.Top, 0, 170);

        // Over the menu's two balances, between its profile and settings buttons: the pages below have tabs in that place.
        var menuNotice = Plate("SaveNotice", 760, 150, out var menuHeadline, out var menuAdvice, looks).Docked(Anchor.Top, 0, 6);

        var question = Question(out var questionHeadline, out var remedy, out var losses, out var tryAgain, out var quit, out var keepPlaying);
        var screen = Screen("Saving", Order, notice, menuNotice, question);
        return screen.Owner.With(new QZRSaveNoticeUIComponent
        {
            _notice = notice,
            _headline = headline,
            _advice = advice,
            _menuNotice = menuNotice,
            _menuHeadline = menuHeadline,
            _menuAdvice = menuAdvice,
            _unsavedLooks = [.. looks.Select(look => look.Unsaved)],
            _keptLooks = [.. looks.Select(look => look.Kept)],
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
    // while it waits on this device for the server.
    private static SceneObject Plate(
        string name, float width, float height, out Label headline, out Label advice, List<(SceneObject, SceneObject)> looks)
    {
        var words = width - 170;
        var adviceLines = height > 180 ? 2 : 1;
        headline = Paragraph("", words, 84, Theme.SmallText).Named("Headline").Aligned(Anchor.Left);
        advice = Paragraph("", words, 42 * adviceLines, 34).Named("Advice").Aligned(Anchor.Left).Tinted(Theme.Muted);
        var icon = MathF.Min(112, height - 36);
        var unsaved = Group("Unsaved",
            Surface(Skin.Frame()).Tinted(Theme.Red.Bottom).Filling(), Icon("Icons/Ui/Unsaved", icon).Docked(Anchor.Left, 24, 0));
        var kept = Group("Kept",
            Surface(Skin.Frame()).Tinted(Theme.Gold.Bottom).Filling(), Icon("Icons/Ui/Offline", icon).Docked(Anchor.Left, 24, 0)).Hidden();
        looks.Add((unsaved, kept));
        return Panel(Theme.Dark, unsaved, kept, headline.Docked(Anchor.TopLeft, 146, 12), advice.Docked(Anchor.BottomLeft, 146, 14))
            .Named(name).Sized(width, height)
            .Running(new Transition { Scale = 0.9f });
    }

    private static SceneObject Question(
        out Label headline, out Label remedy, out Label losses, out Button tryAgain, out Button quit, out Button keepPlaying)
    {
        headline = Paragraph("", 780, 130, Theme.BodyText).Named("Headline");
        remedy = Paragraph("", 740, 130, Theme.SmallText).Named("Remedy").Plain();
        losses = Paragraph("", 740, 170, Theme.SmallText).Named("Losses").Tinted(Theme.Muted);
        tryAgain = PrimaryButton("Try again").Sized(360, 128);
        quit = DangerButton("Quit anyway").Sized(360, 128);
        var popup = new Popup("Quit without saving?", 900, 1100,
                Icon("Icons/Ui/Unsaved", 220).Docked(Anchor.Top, 0, 20),
                headline.Docked(Anchor.Top, 0, 260),
                Well(remedy.Docked(Anchor.Top, 0, 20), losses.Docked(Anchor.Bottom, 0, 20)).Sized(800, 360).Docked(Anchor.Top, 0, 410),
                Row(40, tryAgain, quit).Sized(800, 128).Docked(Anchor.Bottom, 0, 60))
            .WithClose(out keepPlaying);
        return popup.Root.Named("QuitQuestion").Hidden();
    }
}
