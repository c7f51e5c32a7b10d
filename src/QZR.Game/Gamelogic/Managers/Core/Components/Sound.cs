namespace QZR.Gamelogic;

/// <summary>One effect of the sound table, gated by the setting <paramref name="SoundType"/>.</summary>
internal sealed record Sound(string name, QZRSettingsType SoundType, AudioClip? AudioClip, float Volume = 0.2f);

/// <summary>The looping player of one piece of music.</summary>
internal sealed record QZRMusicHelper(QZRMusicType MusicType, AudioSource AudioSource);
