using QZR.Content.Kit;
using QZR.Gamelogic;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens;

/// <summary>What only those see who have redeemed the developer code: the level jump, the test buttons and the readout.</summary>
internal static class DeveloperTools
{
    private const string ReadoutName = "Readout";
    private const float ButtonHeight = 92;

    /// <summary>A line along the top edge, hidden until a test button shows it. It outlives the scene that builds it.</summary>
    public static SceneObject Readout()
    {
        var (fps, ram) = (Line("", 100, -150).Named("Frame rate"), Line("", 220, 110).Named("Memory"));
        var line = Surface(Skin.Rounded(12)).Tinted(Theme.Ink).Named(ReadoutName).Sized(460, 42).Docked(Anchor.Top, 0, -4)
            .Holding(fps, Line("FPS", 80, -56), ram);
        return Screen("Testers", order: 95, line.Hidden()).Running(new QZRFpsTesterComponent { _fpsText = fps, _ramText = ram });
    }

    /// <summary>A row along the lobby's lower edge.</summary>
    public static SceneObject LobbyPanel()
    {
        var (toggle, jump) = (ToolButton("DEV", Theme.Red), ToolButton("Go", Theme.Green));
        var level = TextInput("Level number", "Level", maxLength: 4).Sized(230, ButtonHeight);
        var holder = Row(12, level, jump).Named("Level jump").Docked(Anchor.Right, 16).Running(new Transition { Scale = 0.8f });
        var panel = Group("Developer panel", Row(12, [toggle, .. TestButtons()]).Docked(Anchor.Left, 16), holder)
            .Sized(Canvas.Width, ButtonHeight).Docked(Anchor.Bottom, 0, 36).Hidden();
        return Group("Developer", panel).Running(new QZRDeveloperModeComponent
        {
            _developerPanel = panel,
            _toggleButton = toggle,
            _holder = holder,
            _inputField = level,
            _setLevelButton = jump,
        });
    }

    /// <summary>Over the scenery at the battle's right edge.</summary>
    public static SceneObject BattleButtons() => QZRDeveloperModeComponent.IsDeveloper
        ? Screen("Test buttons", order: 3, Column(12, TestButtons()).Docked(Anchor.TopRight, 28, 300))
        : new SceneObject("Test buttons");

    private static SceneObject[] TestButtons()
    {
        var (readout, speed) = (ToolButton("FPS", Theme.Violet), ToolButton("X3", Theme.Violet));
        var panel = App.Current.Stage.Root.Find(ReadoutName)!;
        return [readout.Running(new QZRAdsTesterComponent { _button = readout, _panels = [panel], _speedButton = speed }), speed];
    }

    private static Button ToolButton(string caption, Tone tone) => CaptionButton(tone, caption, Theme.SmallText).Sized(128, ButtonHeight);

    private static Label Line(string text, float width, float x) =>
        Text(text, 34, width).Tinted(Theme.GreenText).Aligned(Anchor.Right).At(x, -2);
}
