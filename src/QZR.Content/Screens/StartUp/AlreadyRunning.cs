using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The whole of a launch that finds the game already running on its data folder. Its window is small: so, large type.</summary>
internal static class AlreadyRunning
{
    public static SceneObject Build(string folder)
    {
        var close = PrimaryButton("OK").Sized(520, 170);
        close.Clicked += App.Current.Quit;
        var folderName = Paragraph(folder, 860, 200, Theme.HeadingText).Named("Folder").Plain().Tinted(Theme.Muted);
        var popup = new Popup("Already running", 1020, 1700,
            Glow(Color.White.WithAlpha(0.25f), 520).Docked(Anchor.Top, 0, -40),
            Icon("Icons/App", 380).Docked(Anchor.Top, 0, 30),
            Paragraph("QZR is already running on this data folder. Its window has been brought to the front.", 900, 330, Theme.TitleText)
                .Named("Message").Docked(Anchor.Top, 0, 450),
            Well(folderName).Sized(920, 250).Docked(Anchor.Top, 0, 830),
            close.Docked(Anchor.Bottom, 0, 90));
        return new SceneObject("Already running", Screen("Refusal", 0, Page("Backdrop", popup.Root)));
    }
}
