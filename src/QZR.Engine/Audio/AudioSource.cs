namespace QZR.Engine;

/// <summary>Plays one-shot effects, and loops its own clip for as long as it is enabled.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Loop { get; init; }

    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!Muted)
            App.Current.Audio?.PlayOnce(clip, volume * Volume);
    }

    protected internal override void BecameActive()
    {
        if (Loop != null)
            App.Current.Audio?.StartLoop(this);
    }

    protected internal override void BecameInactive()
    {
        if (Loop != null)
            App.Current.Audio?.StopLoop(this);
    }
}
