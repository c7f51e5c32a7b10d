/*
 * Builds the panels for an update, maintenance, a failed sign-in, a lost connection and a failed
 * start. Notice gives three of them a common layout, while the sign-in and failure panels have
 * longer texts and lay themselves out. They come hidden, with their labels and buttons passed to a
 * component or to the caller. Where a quit button comes from QuitButton it already works; the
 * others are left for their component to handle.
 */
using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The panels on which start-up can stop. Each is hidden until the game shows it.</summary>
internal static class StartUpPanels
{
    // In front of every other canvas of any scene.
    private const int NoInternetOrder = 10_000;

    public static SceneObject Update()
    {
        var update = PrimaryButton("Update");
        return Notice("UpdatePanel", "New version", "Pictures/Update", Message("A newer QZR is ready. Update the game to play on."), update)
            .With(new QZRUpdatePanelUIComponent { _button = update });
    }

    public static SceneObject Maintenance()
    {
        // Starts empty, because the component is given this label to write the text into.
        var text = Message("");
        return Notice("MaintenancePanel", "Maintenance", "Pictures/Maintenance", text, QuitButton())
            .With(new QZRMaintainPanelUIComponent { _maintainText = text });
    }

    /// <param name="message">Says why, where the game can tell.</param>
    public static SceneObject SignInFailure(out Label message)
    {
        // Taller, with a smaller lock: why, and what to do, may take a few sentences.
        message = Paragraph(QZRTroubleWords.SignInFailed, 780, 560).Named("Message");
        // No component is attached here. The caller gets the panel to show and the message label
        // to overwrite, with the general sign-in text standing until it does.
        return new Popup(QZRTroubleWords.SignInFailedTitle, 900, 1260,
            Glow(Color.White.WithAlpha(0.25f), 400).At(Anchor.Top, 0, -150),
            Icon("Icons/Ui/Lock", 250).At(Anchor.Top, 0, -150),
            message.Docked(Anchor.Top, 0, 300),
            QuitButton().Docked(Anchor.Bottom, 0, 60)).Root.Named("SignInFailurePanel").Hidden();
    }

    /// <summary>A canvas of its own, because it stays for the later scenes.</summary>
    public static QZRNoInternetConnectionPanelUIComponent NoInternet()
    {
        // Made without a click handler and handed to the component, unlike the buttons from
        // QuitButton.
        var quit = DangerButton("Quit");
        var panel = Notice("NoInternetPanel", QZRTroubleWords.NoConnectionTitle, "Pictures/NoInternet",
            Message(QZRTroubleWords.NoConnection), quit);
        // The component sits on the canvas and not on the hidden panel, so its own object stays
        // active while the panel is out of sight. The order of 10,000 puts it in front of the save
        // notice at 9,000.
        return Screen("NoInternet", NoInternetOrder, panel).Owner
            .Add(new QZRNoInternetConnectionPanelUIComponent { _panel = panel, _button = quit });
    }

    public static SceneObject Failure()
    {
        var quit = DangerButton("Quit");
        var cause = Paragraph("", 780, 600, Theme.SmallText).Named("Cause").Tinted(Theme.Muted);
        var panel = new Popup(QZRTroubleWords.CannotStartTitle, 940, 1400,
            Icon("Pictures/Maintenance", 260).Docked(Anchor.Top, 0, 10),
            Text(QZRTroubleWords.StartUpLead, Theme.BodyText, 860).Docked(Anchor.Top, 0, 300),
            Well(cause).Sized(840, 650).Docked(Anchor.Top, 0, 390),
            quit.Docked(Anchor.Bottom, 0, 60)).Root.Named("FailurePanel").Hidden();
        // The wrapping group is not hidden, only the panel inside it, so the component's object is
        // active before there is a failure to show. The cause label is empty until the component
        // fills it.
        return Group("Failure", panel).With(new QZRStartUpFailurePanelUIComponent { _panel = panel, _causeText = cause, _button = quit });
    }

    private static Label Message(string text) => Paragraph(text, 760, 250).Named("Message");

    /// <summary>
    /// Wires the click here, so these panels can end the game without help from a component.
    /// </summary>
    private static Button QuitButton()
    {
        var quit = DangerButton("Quit");
        quit.Clicked += App.Current.Quit;
        return quit;
    }

    /// <summary>
    /// The picture and the glow share one centre, 200 below the top. The message starts at 400,
    /// which leaves it clear of the picture's lower edge at 200 + 340 / 2 = 370.
    /// </summary>
    private static SceneObject Notice(string name, string title, string picture, Label message, Button button) =>
        new Popup(title, 900, 1000,
            Glow(Color.White.WithAlpha(0.25f), 520).At(Anchor.Top, 0, -200),
            Icon(picture, 340).At(Anchor.Top, 0, -200),
            message.Docked(Anchor.Top, 0, 400),
            button.Docked(Anchor.Bottom, 0, 60)).Root.Named(name).Hidden();
}
