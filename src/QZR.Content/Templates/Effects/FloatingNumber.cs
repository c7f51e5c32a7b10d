using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>A number over a unit, with a mark before it. Damage leaps aside; help rises straight.</summary>
internal sealed class FloatingNumber
{
    public const float Seconds = 0.65f;

    public static readonly AnimatorState[] Leaps = [Leap("FarLeft", -100), Leap("Left", -35), Leap("Right", 35), Leap("FarRight", 100)];
    public static readonly AnimatorState[] Rises = [Rise("Left", -22), Rise("Right", 22)];

    private const string Body = "Body";
    private const float Width = 320;
    private const float DigitWidth = 28;
    private const float DigitHeight = 42;
    private const float MarkSize = 46;

    // Two numbers any closer would read as one.
    private const float Gap = 22;

    // A number of two or three digits comes out centred, and the mark has a fixed place before it.
    private const float TextStart = -34;

    // About one canvas unit each under the battle's camera.
    private const float WorldUnitsPerUnit = 0.019f;

    private readonly SceneObject _body;

    /// <param name="order">Among the world's canvases; above that of the health bars.</param>
    public FloatingNumber(Color color, string mark, AnimatorState[] motions, int order)
    {
        Label = Text("", 48, Width).Tinted(color).Aligned(Anchor.Left).At(Width / 2 + TextStart, 0);
        Label.OutlineWidth = 0.12f;
        Mark = Icon(mark, MarkSize).At(TextStart - MarkSize * 0.6f, 2);
        Content = Group("Content", Mark, Label);
        _body = Group(Body, Content);
        Root = Group("Number", Group("Lift", _body).With(new NumberStacker(this))).Sized(0, 0).Scaled(WorldUnitsPerUnit);
        Animator = Root.With(new WorldCanvas { Order = order }).Add(new Animator(motions));
    }

    public SceneObject Root { get; }

    public SceneObject Content { get; }

    public SceneObject Mark { get; }

    public Label Label { get; }

    public Animator Animator { get; }

    public string[] MotionNames => [.. Animator.States.Select(state => state.Name)];

    /// <summary>Roughly what it covers at this point of its motion, in its own units.</summary>
    public Box Bounds
    {
        get
        {
            var min = new Vector2(Mark.IsShown ? TextStart - MarkSize : TextStart, -DigitHeight / 2);
            var max = new Vector2(TextStart + Label.Text.Length * DigitWidth + Gap, DigitHeight / 2);
            var (offset, scale) = (_body.LocalPosition.AsVector2(), Content.LocalScale.X);
            return new Box(offset + min * scale, offset + max * scale);
        }
    }

    private static AnimatorState Leap(string name, float x) =>
        Motion(name, 1.3f, (0, x * 0.4f, 20, 0), (0.4f, x * 0.9f, 65, 0, Ease.Out), (1, x, 80, 0, Ease.Linear));

    private static AnimatorState Rise(string name, float x) => Motion(name, 1.1f, (0, x, 20, 0), (1, x, 90, 0, Ease.Out));

    private static AnimatorState Motion(string name, float punch, params Key[] path) => new(name, new Clip(
        Seconds,
        new Track(Body, Channel.Move, path),
        new Track(Body, Channel.Scale, (0, 0.6f), (0.08f, punch, Ease.Out), (0.22f, 1), (0.8f, 1), (1, 0.3f, Ease.In)),
        new Track(Body, Channel.Fade, (0.9f, 1), (1, 0))));
}
