using QZR.Content.Sounds;
using QZR.Gamelogic;

namespace QZR.Content.Tables;

/// <summary>The sound manager, with every effect of the sound bank and a player for each piece of music.</summary>
internal static class SoundTable
{
    public static QZRSoundManagerComponent Build()
    {
        var root = new SceneObject("SoundManager");
        return root.Add(new QZRSoundManagerComponent
        {
            _audioSource = root.Add(new AudioSource()),
            _sounds = [.. Enum.GetValues<QZRSoundName>().Select(Effect)],
            _musicHelpers = [.. QZRExtension.GetAllEnumValuesExcept(QZRMusicType.None).Select(type => Music(root, type))],
        });
    }

    private static Sound Effect(QZRSoundName name)
    {
        var setting = SoundBank.IsInterface(name) ? QZRSettingsType.UI : QZRSettingsType.SFX;
        return new Sound($"{name}", setting, SoundBank.Effect(name), SoundBank.Volume(name));
    }

    // Off from the start: the loading screen does not know yet whether the player wants music.
    private static QZRMusicHelper Music(SceneObject root, QZRMusicType type) =>
        new(type, root.Add(new AudioSource { Loop = SoundBank.Music(type), Volume = SoundBank.MusicVolume, Enabled = false }));
}
