/*
 * Builds the first-start panel that asks the player to accept the terms, and a popup with a
 * built-in text about stored and sent data. Build hands both, with the two buttons, to
 * QZRAcceptTermsComponent, which decides when they show and what a click does. Only the text
 * popup's close button is wired here.
 */
using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The first start's question, and the text behind its terms button when no web page is configured.</summary>
internal static class TermsPanel
{
    public static QZRAcceptTermsComponent Build()
    {
        var accept = PrimaryButton("Accept").Sized(420, 144);
        var terms = CaptionButton(Theme.Violet, "Terms of service", Theme.BodyText).Sized(420, 144);

        // Low and without a shade, so that a new player's first sight is the title picture.
        var panel = Panel(
                Ribbon(Text("Welcome!", 64), 560, Theme.Gold).At(Anchor.Top, 0, -4),
                Paragraph("Before your heroes set out, please read and accept the terms of service.", 860, 130).Docked(Anchor.Top, 0, 92),
                Row(32, terms, accept).Docked(Anchor.Bottom, 0, 44))
            .Named("TermsPanel").Sized(980, 440).Docked(Anchor.Bottom, 0, 40).Blocking().PoppingIn(0.8f).Hidden();
        var text = BuiltInTerms();

        // The text is listed after the panel, so it opens in front of the question.
        return Group("Terms", panel, text).Add(new QZRAcceptTermsComponent
        {
            _panelHolder = panel,
            _acceptButton = accept,
            _temrsOfServiceButton = terms,
            _builtInTerms = text,
        });
    }

    /// <summary>
    /// The sentences tell players what the game stores and sends, so they have to change whenever
    /// that behaviour does. Three sections of 410 with two gaps of 28 take 1286 of the popup's
    /// 1500.
    /// </summary>
    public static SceneObject BuiltInTerms()
    {
        var popup = new Popup("Your data", 980, 1500, Column(28,
            Section("What is stored",
                "The game makes an account for you, with no name or address of yours. It keeps your progress under it, and your "
                + "settings, play statistics and error reports in its folder on this computer."),
            Section("What is sent",
                "As it ships, nothing leaves this computer. On a shared server, your progress is kept there, and other players see "
                + "your player name, icon, best level and event damage."),
            Section("What a host can add",
                "Whoever runs your server can switch on a time service and send play statistics to a spreadsheet. Your country is "
                + "looked up only if your own settings name a service for it."))).WithClose(out var close);
        // Closing only deactivates the popup, so the same object can be shown again.
        close.Clicked += () => popup.Root.SetActive(false);
        return popup.Root.Named("TermsText").Hidden();
    }

    /// <summary>
    /// The height is fixed and does not grow with the text. The paragraph starts at 108 and may
    /// take 280, ending at 388 of 410, so a longer text needs both the paragraph and the well
    /// enlarged.
    /// </summary>
    private static SceneObject Section(string heading, string text) => Well(
        Text(heading, 52, 800).Tinted(Theme.GoldText).Aligned(Anchor.Left).Docked(Anchor.Top, 0, 32),
        Paragraph(text, 800, 280, 42).Aligned(Anchor.TopLeft).Docked(Anchor.Top, 0, 108)).Sized(880, 410);
}
