using QZR.Gamelogic;

namespace QZR.Content.Sounds;

/// <summary>A recipe and its finish: no rumble or fizz, the common loudness, no clipping, and silence at both ends.</summary>
internal sealed class SoundEffect(QZRSoundName name, SoundRole role, Func<Signal> recipe)
{
    public QZRSoundName Name { get; } = name;

    public SoundRole Role { get; } = role;

    public AudioClip Clip { get; } =
        new(name.ToString(), () => recipe().HighPass(45).LowPass(9000).Levelled().Limited().Trimmed().Faded(0.001, 0.015).Samples);
}
