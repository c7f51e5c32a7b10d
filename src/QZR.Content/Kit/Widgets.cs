namespace QZR.Content.Kit;

/// <summary>The widget kit: import it with "using static", and place what it makes with <see cref="Placement"/>.</summary>
internal static partial class Widgets
{
    /// <summary>A canvas; those of a higher order lie in front.</summary>
    public static Canvas Screen(string name, int order, params IEnumerable<SceneObject> children) =>
        Group(name, children).Sized(Canvas.Width, Canvas.Height).Add(new Canvas { Order = order });

    /// <summary>Draws nothing; covers its parent until it is given a size.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name, children) { Rect = new Rect() }.Filling();

    /// <summary>A full-screen page with the game's background.</summary>
    public static SceneObject Page(string name, params IEnumerable<SceneObject> children) =>
        Surface(Skin.Page).Named(name).Blocking().Holding(children);

    /// <summary>A sprite stretched over its parent until it is given a size.</summary>
    public static Image Surface(Sprite? sprite) => Group(sprite?.Name ?? "Surface").Add(new Image { Sprite = sprite });

    /// <summary>A plain colour over its parent until it is given a size.</summary>
    public static Image Solid(Color color) => Surface(null).Tinted(color);

    public static Image Panel(params IEnumerable<SceneObject> children) => Panel(Theme.Panel, children);

    public static Image Panel(Tone tone, params IEnumerable<SceneObject> children) => Surface(Skin.Plate(tone)).Holding(children);

    /// <summary>A dark hollow in a panel, for lists, numbers and descriptions.</summary>
    public static Image Well(params IEnumerable<SceneObject> children) =>
        Surface(Skin.Rounded()).Tinted(Theme.Ink.WithAlpha(0.5f)).Holding(children);

    /// <summary>A picture that keeps its shape; without a sprite the game gives it one later.</summary>
    public static Image Icon(Sprite? sprite, float size) =>
        Group(sprite?.Name ?? "Icon").Sized(size, size).Add(new Image { Sprite = sprite, KeepsShape = true });

    public static Image Icon(string spritePath, float size) => Icon(Sprites.Get(spritePath), size);

    /// <summary>A soft light, or slowly turning rays, to put behind something precious.</summary>
    public static Image Glow(Color color, float size) => Icon("Effects/Glow", size).Tinted(color);

    public static Image Rays(Color color, float size) => Icon("Effects/Rays", size).Tinted(color).Spinning();

    /// <summary>One outlined line, which shrinks to fit its width.</summary>
    public static Label Text(string text, float size = Theme.BodyText, float width = 400) => Group("Text")
        .Sized(width, size * 1.2f)
        .Add(new Label { Text = text, FontSize = size, Outline = Theme.Ink, OutlineWidth = 0.1f });

    /// <summary>Running text, which wraps and shrinks to fit its box.</summary>
    public static Label Paragraph(string text, float width, float height, float size = Theme.BodyText)
    {
        var label = Text(text, size).Sized(width, height);
        label.Wraps = true;
        return label;
    }

    /// <summary>Golden words within a text.</summary>
    public static string Stress(string words) => $"<color={Theme.GoldText.ToHex()}>{words}</color>";

    /// <summary>A banner with a heading on it.</summary>
    public static SceneObject Ribbon(Label heading, float width, Tone tone) =>
        Surface(Skin.Ribbon(tone)).Sized(width, 140).Holding(heading.Filling(76, 8, 76, 26));

    /// <summary>A gold-edged strip across the screen, long enough to be tilted.</summary>
    public static SceneObject Band(Tone tone, float height) => Solid(Theme.Ink).Named("Band").Sized(Canvas.Width * 1.3f, height)
        .Holding(Solid(Theme.Gold.Top).Filling(6), Solid(Theme.Ink).Filling(16), Surface(Skin.Wash(tone)).Filling(20));

    /// <summary>White, since it is read over rays, confetti and pictures as often as over plain ground.</summary>
    public static Label ContinueHint() => Text("Click to continue", 48, 700).Glimmering();

    /// <summary>The hint on a plate of its own, for an overlay through which other words show.</summary>
    public static SceneObject ContinuePlate() => Panel(Theme.Dark, ContinueHint()).Sized(620, 120).PoppingIn();

    /// <summary>The red notification dot, at its parent's upper right corner.</summary>
    public static SceneObject Dot() => Icon(Skin.Ball(Theme.Red), 48).Named("Dot").At(Anchor.TopRight, -14, -14).Pulsing();

    /// <summary>A progress bar. Size and place the returned track; the slider is its fill.</summary>
    public static SceneObject Bar(Tone tone, out Slider slider, params IEnumerable<SceneObject> overlay)
    {
        slider = Surface(Skin.Fill(tone)).Filling(6).Owner.Add(new Slider());
        return Surface(Skin.Rounded(40)).Tinted(Theme.Ink).Named("Bar").Sized(400, 52).Holding(slider).Holding(overlay);
    }

    /// <summary>A bar with a knob that the player drags.</summary>
    public static SceneObject DragBar(Tone tone, out Slider slider)
    {
        var knob = Icon(Skin.Ball(Theme.Gold), 88).Named("Knob").Blocking();
        return Bar(tone, out slider, knob).Running(new SliderGrip { Slider = slider, Knob = knob });
    }

    public static TextField TextInput(string name, string placeholder, int maxLength, bool digitsOnly = false, int maxUnits = int.MaxValue)
    {
        var caret = Solid(Theme.GoldText).Sized(5, 52).Hidden();
        var label = Text("", 52).Aligned(Anchor.Left).Filling(28, 0, 36, 0).Holding(caret);
        var hint = Text(placeholder).Tinted(Theme.Muted.WithAlpha(0.6f)).Aligned(Anchor.Left).Filling(28, 0, 28, 0);
        return Surface(Skin.Rounded()).Tinted(Theme.Ink).Named(name).Sized(720, 112).Holding(hint, label).Owner
            .Add(new TextField
            {
                Label = label,
                Caret = caret,
                Placeholder = hint,
                MaxLength = maxLength,
                MaxUnits = maxUnits,
                DigitsOnly = digitsOnly
            });
    }
}
