using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>One look of a hero, with the way it fights.</summary>
internal sealed record Hero(Biped Biped, Clip Attack, Clip Ultimate)
{
    private static readonly Track WingBeat = Motion.Swing(Bone.Back, Channel.Scale, Vector3.One, At(0.74f, 1.06f, 1.4f), times: 2);

    // Sideways, because a hero seen from behind that fell on its back would show only its hat.
    private static readonly Clip Topple = BipedClips.Death.With(
        Motion.Move(Bone.Whole, (0.3f, 0.2f, 1.1f, 0, Ease.Out), (0.6f, 1, 0.55f, 0, Ease.In), (0.76f, 1.1f, 0.8f, 0),
            (1, 1.2f, 0.55f, 0, Ease.In)),
        Motion.Turn(Bone.Whole, (0.6f, -10, 0, 84), (0.76f, -15, 0, 68), (1, -20, 0, 78)));

    public bool HasWings { get; init; }

    public FigureDesign Design(Rank rank)
    {
        var scale = rank.Pick(0.88f, 0.93f, 0.98f);
        var clips = new Repertoire(Flapping(BipedClips.Idle), Flapping(BipedClips.Walk), Attack, Topple)
        {
            Ultimate = Flapping(Ultimate),
            WinWalk = Flapping(BipedClips.WinWalk),
            Dance = Flapping(BipedClips.Dance),
        };
        var body = new Part("Lean", At(0, 0.1f, 0), Shape.None, (Biped with { ChinUp = 3, HeadLean = 11 }).Parts) { Lean = 13 };

        // Leaning makes it look taller from above than it is.
        return new FigureDesign(body, clips.States) { Scale = scale, Height = 4.4f * scale, Radius = scale };
    }

    private Clip Flapping(Clip clip) => HasWings ? clip.With(WingBeat) : clip;
}
