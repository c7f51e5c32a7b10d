namespace QZR.Content.Templates;

/// <summary>A part of an effect as a recipe, never changed once made. Its motions start over whenever a copy is shown.</summary>
internal sealed class Piece(Func<SceneObject> build)
{
    public SceneObject Build() => build();

    public static implicit operator Piece(ParticleStyle style) => new(() => new SceneObject("Particles").With(new ParticleEmitter(style)));

    public static Piece Group(params Piece[] pieces) => new(() => new SceneObject("Pieces", pieces.Select(piece => piece.Build())));

    public Piece At(float x, float y, float z) => Within(holder => holder.LocalPosition = new Vector3(x, y, z));

    public Piece Up(float y) => At(0, y, 0);

    public Piece Turned(float x = 0, float y = 0, float z = 0) => Within(holder => holder.LocalEulerAngles = new Vector3(x, y, z));

    public Piece Scaled(float factor) => Within(holder => holder.LocalScale = new Vector3(factor));

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Piece Around(int count) => Group([.. Enumerable.Range(0, count).Select(i => Turned(y: 360f * i / count))]);

    public Piece Looping(float seconds, params Track[] tracks) => Playing(new Clip(seconds, tracks) { Loops = true });

    /// <summary>Seen only for that stretch of the effect's time; the tracks' keys are shares of the stretch.</summary>
    public Piece During(float start, float seconds, params Track[] tracks)
    {
        var end = start + seconds;
        var fade = tracks.FirstOrDefault(track => track.Channel == Channel.Fade)?.Keys ?? [(0, 1), (1, 1)];
        var all = tracks.Where(track => track.Channel != Channel.Fade).Append(new Track("", Channel.Fade, [(0, 0), .. fade, (1, 0)]));
        return Playing(new Clip(end, [.. all.Select(track => track with { Keys = Array.ConvertAll(track.Keys, Delayed) })]));

        Key Delayed(Key key) => key with { At = (start + key.At * seconds) / end };
    }

    private Piece Playing(Clip clip)
    {
        var state = new AnimatorState("Play", clip);
        return Within(holder => holder.Add(new Animator(state)));
    }

    private Piece Within(Action<SceneObject> setUp) => new(() =>
    {
        var holder = new SceneObject("Piece", build());
        setUp(holder);
        return holder;
    });
}
