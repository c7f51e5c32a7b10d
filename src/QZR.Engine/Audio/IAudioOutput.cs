namespace QZR.Engine;

/// <summary>The loudspeaker. Without one the game plays on in silence.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip, float volume);

    /// <summary>Cuts short every one-shot of that clip.</summary>
    void Stop(AudioClip clip);

    /// <summary>Plays the source's loop from its start, following the source's volume and mute switch as they change.</summary>
    void StartLoop(AudioSource source);

    void StopLoop(AudioSource source);
}
