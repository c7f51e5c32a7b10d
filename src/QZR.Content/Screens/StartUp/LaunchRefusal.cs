/*
 * Shows a title, a message and a detail that the caller supplies, on a screen of its own whose
 * single button ends the program.
 */
using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The whole of a launch that cannot start the game, in a small window: so, large type.</summary>
internal static class LaunchRefusal
{
    public static SceneObject Build(string title, string message, string detail)
    {
        var close = PrimaryButton("OK").Sized(520, 170);
        // Nothing else is built for this launch, so the button quits the application where a popup
        // would normally just close.
        close.Clicked += App.Current.Quit;
        var details = Paragraph(detail, 860, 200, Theme.HeadingText).Named("Detail").Tinted(Theme.Muted);
        var popup = new Popup(title, 1020, 1700,
            Icon("Icons/App", 380).Docked(Anchor.Top, 0, 30),
            Paragraph(message, 900, 330, Theme.TitleText).Named("Message").Docked(Anchor.Top, 0, 450),
            Well(details).Sized(920, 250).Docked(Anchor.Top, 0, 830),
            close.Docked(Anchor.Bottom, 0, 90));
        return new SceneObject("Refused", Screen("Refusal", 0, Page("Backdrop", popup.Root)));
    }
}
