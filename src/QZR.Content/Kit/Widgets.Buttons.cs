namespace QZR.Content.Kit;

internal static partial class Widgets
{
    private const float ButtonLip = 14;

    public static Button PrimaryButton(string caption) => CaptionButton(Theme.Gold, caption);

    public static Button SecondaryButton(string caption) => CaptionButton(Theme.Blue, caption);

    public static Button ClaimButton(string caption = "Claim") => CaptionButton(Theme.Green, caption);

    public static Button DangerButton(string caption) => CaptionButton(Theme.Red, caption);

    /// <summary>400 x 136 until it is given a size, and named after its caption.</summary>
    public static Button CaptionButton(Tone tone, string caption, float textSize = Theme.HeadingText) =>
        GlossyButton(caption, tone, Text(caption, textSize).Filling(22, 0, 22, 0));

    public static Button IconButton(string name, string spritePath, Tone tone, float size = 116) =>
        GlossyButton(name, tone, Icon(spritePath, size * 0.56f)).Sized(size, size);

    public static Button CloseButton() => IconButton("Close", "Icons/Ui/Cross", Theme.Red, 108);

    public static Button BackButton() => IconButton("Back", "Icons/Ui/Back", Theme.Violet).Sized(160, 124);

    /// <summary>A button with anything on its face.</summary>
    public static Button GlossyButton(string name, Tone tone, params IEnumerable<SceneObject> content)
    {
        var face = ButtonFace(tone, content).Named(name).Sized(400, 136);
        return face.Owner.Add(new Button { Image = face });
    }

    /// <summary>A button's look without the button: the selected look of a tab, or a stand-in for an action that is off.</summary>
    public static Image ButtonFace(Tone tone, params IEnumerable<SceneObject> content) =>
        Surface(Skin.Button(tone)).Holding(Group("Face", content).Filling(0, 0, 0, ButtonLip));

    /// <summary>A quiet button whose golden look the game shows while it is the selected one.</summary>
    public static Button TabButton(string caption, out SceneObject highlight, float textSize = Theme.BodyText)
    {
        highlight = ButtonFace(Theme.Gold, Text(caption, textSize).Filling(16, 0, 16, 0)).Named("Highlight").Hidden();
        return GlossyButton(caption, Theme.Violet, Text(caption, textSize).Filling(16, 0, 16, 0)).Holding(highlight);
    }

    /// <summary>Makes any widget, such as a card or a picture, a button.</summary>
    public static Button Clickable(string name, SceneObject widget) => widget.Named(name).Add(new Button());

    /// <summary>An invisible button over its parent, for "click anywhere".</summary>
    public static Button ClickArea(string name) => Group(name).Add(new Button { ShowsState = false });
}
