using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>A number over a unit, with a mark before it. Damage leaps aside and help rises, so that they keep apart in a crowd.</summary>
internal sealed class FloatingNumber
{
    public const float Seconds = 0.65f;

    public static readonly AnimatorState[] Leaps =
        [Leap("Left", -80, 55), Leap("UpLeft", -30, 100), Leap("UpRight", 30, 85), Leap("Right", 80, 40)];

    public static readonly AnimatorState[] Rises = [Rise("Left", -22), Rise("Right", 22)];

    private const string Body = "Body";
    private const float Width = 320;

    // About one canvas unit each under the battle's camera.
    private const float WorldUnitsPerUnit = 0.023f;

    /// <param name="order">Among the world's canvases; above that of the health bars.</param>
    public FloatingNumber(Color color, string mark, AnimatorState[] motions, int order)
    {
        // Starts where a number of two or three digits comes out centred, so that the mark has a fixed place.
        Label = Text("", 48, Width).Tinted(color).Aligned(Anchor.Left).At(Width / 2 - 34, 0);
        Label.OutlineWidth = 0.14f;
        Mark = Icon(mark, 46).At(-62, 2);
        Content = Group("Content", Mark, Label);
        Root = Group("Number", Group(Body, Content)).Sized(0, 0).Scaled(WorldUnitsPerUnit).With(new WorldCanvas { Order = order });
        Animator = Root.Add(new Animator(motions));
    }

    public SceneObject Root { get; }

    public SceneObject Content { get; }

    public SceneObject Mark { get; }

    public Label Label { get; }

    public Animator Animator { get; }

    public string[] MotionNames => [.. Animator.States.Select(state => state.Name)];

    private static AnimatorState Leap(string name, float x, float y) =>
        Motion(name, 1.45f, (0, 0), (0.45f, x * 0.85f, y, 0, Ease.Out), (1, x, y - 18, 0, Ease.In));

    private static AnimatorState Rise(string name, float x) => Motion(name, 1.15f, (0, x, 20, 0), (1, x, 115, 0, Ease.Out));

    private static AnimatorState Motion(string name, float punch, params Key[] path) => new(name, new Clip(
        Seconds,
        new Track(Body, Channel.Move, path),
        new Track(Body, Channel.Scale, (0, 0.6f), (0.1f, punch, Ease.Out), (0.28f, 1), (0.75f, 1), (1, 0.6f, Ease.In)),
        new Track(Body, Channel.Fade, (0.8f, 1), (1, 0))));
}
