using System.Collections.Frozen;
using QZR.Gamelogic;

namespace QZR.Content.Sounds;

/// <summary>Every sound of the game. Nothing is synthesised until a clip's samples are asked for; <c>None</c> has no clip.</summary>
internal static class SoundBank
{
    public const float MusicVolume = 0.45f;

    private static readonly FrozenDictionary<QZRSoundName, SoundEffect> Effects = EffectTable.All.ToFrozenDictionary(effect => effect.Name);

    private static readonly FrozenDictionary<QZRMusicType, AudioClip> Pieces = new Dictionary<QZRMusicType, AudioClip>
    {
        [QZRMusicType.MainMenu] = new(nameof(MenuTheme), () => MenuTheme.Compose().Render()),
        [QZRMusicType.Battle] = new(nameof(BattleTheme), () => BattleTheme.Compose().Render()),
        [QZRMusicType.MainEvent] = new(nameof(MainEventTheme), () => MainEventTheme.Compose().Render()),
    }.ToFrozenDictionary();

    public static AudioClip? Effect(QZRSoundName name) => Effects.GetValueOrDefault(name)?.Clip;

    public static float Volume(QZRSoundName name) => Effects.GetValueOrDefault(name)?.Role.Volume ?? 0;

    /// <summary>True for the sounds of buttons and panels, false for the effects of a battle.</summary>
    public static bool IsInterface(QZRSoundName name) => Effects.GetValueOrDefault(name)?.Role.IsInterface ?? false;

    /// <summary>A seamless loop, to be played at <see cref="MusicVolume"/>.</summary>
    public static AudioClip? Music(QZRMusicType type) => Pieces.GetValueOrDefault(type);
}
