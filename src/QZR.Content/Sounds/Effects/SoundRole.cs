namespace QZR.Content.Sounds;

/// <summary>A place in the mix. All clips are equally loud, so the more of a kind overlap, the lower its volume.</summary>
internal sealed record SoundRole(float Volume, bool IsInterface)
{
    public static readonly SoundRole Patter = new(0.35f, IsInterface: true);
    public static readonly SoundRole Tap = new(0.5f, IsInterface: true);
    public static readonly SoundRole Jingle = new(0.7f, IsInterface: true);
    public static readonly SoundRole Hit = new(0.21f, IsInterface: false);
    public static readonly SoundRole HeavyHit = new(0.42f, IsInterface: false);
    public static readonly SoundRole Ultimate = new(0.55f, IsInterface: false);
}
