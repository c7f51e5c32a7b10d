/*
 * Tests the sound, music and vibration switches by recording what reaches the output devices. The
 * constructor hooks the recorder in before the driver starts, and the same recorder stays in use
 * across a restart. Tests then play through the sound component or the settings manager and look
 * at the recorder's lists.
 */
using QZR.Content.Sounds;
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class SoundTests : ProgressionTest
{
    private readonly Devices _devices = new();

    public SoundTests()
    {
        // The handler must be attached before Start. It also serves the app that a restart
        // creates, which would otherwise not play into this recorder.
        Driver.Started += app => (app.Audio, app.Haptics) = (_devices, _devices);
        Driver.Start();
        // Drops whatever the start itself played, so that tests count their own sounds only.
        _devices.Played.Clear();
    }

    private static QZRSoundManagerComponent Sound => QZRSoundManagerComponent.Instance;

    private static QZRSettingsManager Settings => Game.SettingsManager;

    [Fact]
    public void EachSwitchSilencesItsOwnKindAndOutlivesTheGame()
    {
        Settings.SetSettingIsOn(QZRSettingsType.SFX, false);
        Settings.TryVibrate(QZRVibrationType.Heavy);
        Settings.SetSettingIsOn(QZRSettingsType.Vibrate, false);
        Driver.Restart();
        _devices.Played.Clear();

        // With SFX off, None and MeleeHit1 leave no trace, while GenericSound is still heard
        // because that switch does not govern it.
        foreach (var name in new[] { QZRSoundName.None, QZRSoundName.MeleeHit1, QZRSoundName.GenericSound })
            Sound.PlaySound(name);
        Settings.TryVibrate(QZRVibrationType.Light);

        Assert.Same(SoundBank.Effect(QZRSoundName.GenericSound), Assert.Single(_devices.Played));
        // The heavy pulse came while only SFX was off. The light one came after the restart and is
        // missing, so the vibration switch was saved.
        Assert.Equal([PulseStrength.Heavy], _devices.Pulses);
    }

    [Fact]
    public void SwitchingMusicOnStartsTheTrackOfASceneThatBeganInSilence()
    {
        Sound.PlayMusic(QZRMusicType.MainMenu);
        Settings.SetSettingIsOn(QZRSettingsType.Music, false);
        Sound.PlayMusic(QZRMusicType.Battle);
        // Music switched off keeps its one loop and mutes it.
        Assert.True(Assert.Single(_devices.Loops).Muted);

        // The track must be the one asked for during the silence, not the one that was playing
        // when music was switched off.
        Settings.SetSettingIsOn(QZRSettingsType.Music, true);

        var playing = Assert.Single(_devices.Loops);
        Assert.Equal((SoundBank.Music(QZRMusicType.Battle), false), (playing.Loop, playing.Muted));
    }

    [Fact]
    public void AnEffectPlayedOnceIsNotRepeatedWithinItsWindow()
    {
        Sound.PlaySoundOnce(5, QZRSoundName.MergeHeros);
        Sound.PlaySoundOnce(5, QZRSoundName.MergeHeros);
        // A step of 6 passes the window of 5, so the third call plays again while the second was
        // dropped.
        Driver.Step(6);
        Sound.PlaySoundOnce(5, QZRSoundName.MergeHeros);

        Assert.Equal(2, _devices.Played.Count(clip => clip == SoundBank.Effect(QZRSoundName.MergeHeros)));
    }

    /// <summary>
    /// Stopping removes an entry, so Loops holds just the sources still running. Pulses is not
    /// cleared between steps and keeps those from before a restart.
    /// </summary>
    private sealed class Devices : IAudioOutput, IHaptics
    {
        public List<AudioClip> Played { get; } = [];

        public List<AudioSource> Loops { get; } = [];

        public List<PulseStrength> Pulses { get; } = [];

        public void PlayOnce(AudioClip clip, float volume) => Played.Add(clip);

        public void Stop(AudioClip clip) => Played.Remove(clip);

        public void StartLoop(AudioSource source) => Loops.Add(source);

        public void StopLoop(AudioSource source) => Loops.Remove(source);

        public void Pulse(PulseStrength strength) => Pulses.Add(strength);
    }
}
