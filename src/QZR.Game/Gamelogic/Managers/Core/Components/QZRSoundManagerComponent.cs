namespace QZR.Gamelogic;

/// <summary>Plays the effects and the music, as far as the player's settings allow. Lives across scenes.</summary>
internal sealed class QZRSoundManagerComponent : QZRLogicZirnBehaviour
{
    internal required AudioSource _audioSource;

    /// <summary>Entry i belongs to the <see cref="QZRSoundName"/> of value i.</summary>
    internal required Sound[] _sounds;
    internal required QZRMusicHelper[] _musicHelpers;

    private readonly List<QZRSoundName> _soundPlayCounts = [];
    private QZRMusicType _currentMusicType;

    public static QZRSoundManagerComponent Instance { get => App.Slot<QZRSoundManagerComponent>()!; private set => App.SetSlot(value); }

    /// <summary>Empty until the loading screen has built the hub; the game is silent that long.</summary>
    private static QZRSettingsManager? Settings => App.Slot<QZRGameLogic>()?.SettingsManager;

    public void InitMusic()
    {
        if (Settings != null)
            EnableOnly(QZRMusicType.None);
    }

    public new void PlayMusic(QZRMusicType musicType)
    {
        _currentMusicType = musicType;
        if (IsOn(QZRSettingsType.Music))
            EnableOnly(musicType);
    }

    public void SetMusic(bool isOn)
    {
        foreach (var helper in _musicHelpers)
            helper.AudioSource.Muted = !isOn;

        // A scene that began with the music off has not started its track yet.
        if (isOn)
            EnableOnly(_currentMusicType);
    }

    public new void PlaySound(QZRSoundName soundName)
    {
        var sound = _sounds[(int)soundName];
        if (sound.AudioClip != null && IsOn(sound.SoundType))
            _audioSource.PlayOnce(sound.AudioClip, sound.Volume);
    }

    public void StopSound(QZRSoundName soundName)
    {
        if (_sounds[(int)soundName].AudioClip is { } clip)
            App.Current.Audio?.Stop(clip);
    }

    /// <summary>Plays the effect, and ignores further requests for it during that many frames.</summary>
    public new void PlaySoundOnce(int WaitframeAmount, QZRSoundName soundName)
    {
        if (_soundPlayCounts.Contains(soundName))
            return;
        _soundPlayCounts.Add(soundName);
        WaitForAmountFrames(WaitframeAmount, () => _soundPlayCounts.Remove(soundName));
        PlaySound(soundName);
    }

    protected override void Created()
    {
        Instance ??= this;
        InitMusic();
        Owner.KeepAcrossScenes();
    }

    private static bool IsOn(QZRSettingsType setting) => Settings?.GetSettingIsOn(setting) ?? false;

    private void EnableOnly(QZRMusicType musicType)
    {
        foreach (var helper in _musicHelpers)
            helper.AudioSource.Enabled = helper.MusicType == musicType;
    }
}
