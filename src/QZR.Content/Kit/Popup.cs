namespace QZR.Content.Kit;

/// <summary>A titled window over a dimmed screen, which takes every click. It opens and closes with a motion of its own.</summary>
internal sealed class Popup
{
    /// <summary>The height that the title takes off the window's top.</summary>
    public const float TitleHeight = 104;

    /// <param name="content">Placed in the window below its title.</param>
    public Popup(string title, float width, float height, params IEnumerable<SceneObject> content)
    {
        Title = Widgets.Text(title, 64);
        Window = Widgets.Panel(
                Widgets.Group("Content", content).Filling(0, TitleHeight, 0, 0),
                Widgets.Ribbon(Title, MathF.Min(width - 200, 720), Theme.Gold).At(Anchor.Top, 0, -14))
            .Named("Window").Sized(width, height).Blocking().Running(new Transition { Scale = 0.8f, Fades = false });
        Backdrop = Widgets.ClickArea("Backdrop");
        Root = Overlay(title, Backdrop, Window, NoticePlace.Beside(Window));
        Root.Get<Stacking>()!.Window = Window;
    }

    /// <summary>What the game shows and hides.</summary>
    public SceneObject Root { get; }

    public SceneObject Window { get; }

    public Label Title { get; }

    public Button Backdrop { get; }

    public static implicit operator SceneObject(Popup popup) => popup.Root;

    /// <summary>The dimmed screen alone, for a moment that needs no window. A popup's window under it fades out.</summary>
    public static SceneObject Overlay(string name, params IEnumerable<SceneObject> content) =>
        Widgets.Solid(Theme.Shade).Named(name).Blocking().Running(new Transition()).Running(new Stacking()).Holding(content);

    /// <summary>The hidden backdrop of a reveal. It is opaque, since the page behind it already knows the result.</summary>
    public static SceneObject NightSky(string name) => Widgets.Surface(Skin.Wash(new Tone(0x120B2A, 0x33226E)))
        .Named(name).Blocking().Running(new Transition { Seconds = 0.12f }).Holding(Widgets.Sparkles(1300, 2300)).Hidden();

    /// <summary>Adds the cross at the window's corner, for the caller to wire.</summary>
    public Button AddCross()
    {
        var cross = Widgets.CloseButton().At(Anchor.TopRight, -40, -30);
        Window.Adopt(cross);
        return cross;
    }

    /// <summary>Adds a cross that a click beside the window presses too. What it does is the caller's to wire.</summary>
    public Popup WithClose(out Button close)
    {
        var cross = close = AddCross();
        Backdrop.Clicked += () =>
        {
            if (cross.CanBePressed)
                cross.Click();
        };
        return this;
    }

    /// <summary>The hidden window, with a cross that does nothing but close it.</summary>
    public SceneObject Closable()
    {
        WithClose(out var close);
        close.Closing(Root);
        return Root.Hidden();
    }
}
