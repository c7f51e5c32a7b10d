using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>One look of a hero, with the way it fights.</summary>
internal sealed record Hero(Biped Biped, Clip Attack, Clip Ultimate)
{
    private static readonly Track WingBeat = Motion.Swing(Bone.Back, Channel.Scale, Vector3.One, At(0.74f, 1.06f, 1.4f), times: 2);

    public bool HasWings { get; init; }

    public FigureDesign Design(Rank rank)
    {
        var scale = rank.Pick(0.96f, 1.03f, 1.1f);
        var clips = new Repertoire(Flapping(BipedClips.Idle), Flapping(BipedClips.Walk), Attack, BipedClips.Death)
        {
            Ultimate = Flapping(Ultimate),
            WinWalk = Flapping(BipedClips.WinWalk),
            Dance = Flapping(BipedClips.Dance),
        };
        return new FigureDesign(Biped.Parts, clips.States) { Scale = scale, Height = 3.7f * scale, Radius = scale };
    }

    private Clip Flapping(Clip clip) => HasWings ? clip.With(WingBeat) : clip;
}
