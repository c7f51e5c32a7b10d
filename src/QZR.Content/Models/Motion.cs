namespace QZR.Content.Models;

/// <summary>Short ways to write the tracks of a clip.</summary>
internal static class Motion
{
    public static Track Move(string part, params Key[] keys) => new(part, Channel.Move, Closed(keys, 0));

    public static Track Turn(string part, params Key[] keys) => new(part, Channel.Turn, Closed(keys, 0));

    public static Track Scale(string part, params Key[] keys) => new(part, Channel.Scale, Closed(keys, 1));

    /// <summary>Stretches above 1 and squashes below it, keeping the volume.</summary>
    public static Track Squash(string part, params (float At, float Height)[] keys) => Scale(part,
    [
        .. from key in keys
           let girth = 1 / MathF.Sqrt(key.Height)
           select new Key(key.At, new Vector3(girth, key.Height, girth)),
    ]);

    /// <summary>Swings from one value to the other and back, that many times in a looping clip.</summary>
    public static Track Swing(string part, Channel channel, Vector3 from, Vector3 to, int times = 1) =>
        new(part, channel, [.. Enumerable.Range(0, times * 2 + 1).Select(i => new Key(i / (times * 2f), i % 2 == 0 ? from : to))]);

    public static Track Sway(string part, Vector3 from, Vector3 to, int times = 1) => Swing(part, Channel.Turn, from, to, times);

    public static Clip Loop(float duration, params Track[] tracks) => new(duration, tracks) { Loops = true };

    /// <summary>The clip with an event on its strike, and the end-of-animation event. The name is what follows "AnimationEvent".</summary>
    public static Clip Striking(this Clip clip, float at, string name) =>
        clip with { Events = [new ClipEvent(at, "AnimationEvent" + name), new ClipEvent(0.95f, "AnimationEventOnEndAnimation")] };

    /// <summary>The clip with these tracks in place of its own for the same parts and channels.</summary>
    public static Clip With(this Clip clip, params Track[] tracks) =>
        clip with { Tracks = [.. tracks.Concat(clip.Tracks).DistinctBy(track => (track.Part, track.Channel))] };

    /// <summary>A track starts and ends at rest unless it has keys of its own at 0 and 1.</summary>
    private static Key[] Closed(Key[] keys, float rest) =>
        [.. keys[0].At > 0 ? new Key[] { (0, rest) } : [], .. keys, .. keys[^1].At < 1 ? new Key[] { (1, rest) } : []];
}
