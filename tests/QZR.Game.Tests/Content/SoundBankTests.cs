/*
 * Measures the generated sounds as waves: peaks for clipping, RMS for loudness, and the ends for
 * clicks. Wave turns a clip into float samples, which Peak and Rms then judge. Further tests mix a
 * burst of hits, repeat a recipe, and read a short piece of notation.
 */
using QZR.Content.Sounds;
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

public class SoundBankTests
{
    private const int Second = AudioClip.SampleRate;

    private static readonly QZRSoundName[] Names = [.. Enum.GetValues<QZRSoundName>().Where(name => name != QZRSoundName.None)];

    [Fact]
    public void EveryEffectIsItsOwnSoundEvenlyLoudUnclippedAndSilentAtBothEnds()
    {
        Assert.Null(SoundBank.Effect(QZRSoundName.None));
        Assert.All(Names, name =>
        {
            var samples = Wave(SoundBank.Effect(name));
            Assert.InRange(Peak(samples), 0.2, 0.96);
            // Judges the loudest tenth of a second. The root is 1 for a full chunk and shrinks for
            // a short last one, to about 0.71 at half length, so a brief remainder can't pass for
            // a loud stretch.
            Assert.InRange(samples.Chunk(Second / 10).Max(tenth => Rms(tenth) * Math.Sqrt(10.0 * tenth.Length / Second)), 0.14, 0.28);
            Assert.InRange(Peak([.. samples[..2], .. samples[^20..]]), 0, 0.01);
            // An average away from zero would mean that the wave is shifted to one side.
            Assert.InRange(samples.Average(), -0.005, 0.005);
        });
        // Equal loudness to the last digit stands for the same sound, which spares comparing the
        // samples.
        Assert.Distinct(Names.Select(name => Rms(Wave(SoundBank.Effect(name)))));
    }

    [Fact]
    public void TwentyHitsWithinATenthOfASecondLeaveRoomForTheMusic()
    {
        var hits = Names.Where(name => name.ToString().Contains("Hit")).ToArray();
        // The list is doubled to fill the volley. Starts are 5 ms apart, so the twentieth hit
        // comes at 0.095 seconds.
        var volley = hits.Concat(hits).Take(20)
            .Select((hit, i) => (new Signal(Wave(SoundBank.Effect(hit))), i * 0.005, (double)SoundBank.Volume(hit)));
        var mix = Signal.Mix([.. volley]);

        Assert.InRange(Peak(mix.Samples), 0.1, 0.8);
        Assert.InRange(mix.Copy().HighPass(5000).Rms() / mix.Rms(), 0, 0.15);
        Assert.DoesNotContain(hits, SoundBank.IsInterface);
    }

    [Theory]
    [InlineData(nameof(QZRMusicType.MainMenu))]
    [InlineData(nameof(QZRMusicType.Battle))]
    [InlineData(nameof(QZRMusicType.MainEvent))]
    public void MusicIsLongEvenUnclippedAndHasNoSeam(string type)
    {
        var samples = Wave(SoundBank.Music(Enum.Parse<QZRMusicType>(type)));

        Assert.InRange(samples.Length, 30 * Second, 120 * Second);
        Assert.InRange(Peak(samples), 0.4, 0.96);
        // The last stretch is left out because it may be shorter than two seconds.
        Assert.All(samples.Chunk(2 * Second).SkipLast(1), stretch => Assert.InRange(Rms(stretch), 0.09, 0.21));

        // A click is a sudden bend in the wave: the one at the seam must be no sharper than those leading up to it.
        float[] seam = [.. samples[^500..], samples[0]];
        // The bend is the second difference: 0, 0.1, 0.2 gives 0, but 0, 0.1, 0 gives 0.2. The
        // final value reaches over the seam into the first sample.
        var bends = Enumerable.Range(2, seam.Length - 2).Select(i => Math.Abs(seam[i] - 2 * seam[i - 1] + seam[i - 2])).ToArray();
        Assert.InRange(bends[^1], 0, bends[..^1].Max());
    }

    [Fact]
    public void ARecipeGivesTheSameSoundEveryTime() => Assert.Equal(Jingles.Confetti().Samples, Jingles.Confetti().Samples);

    [Fact]
    public void NotationHoldsRestsRepeatsAndRefusesABarThatIsOutOfTime()
    {
        // Each of the four steps lasts 0.25: the dash holds C4 to 0.5, the dot rests, and the
        // single bar is repeated to fill two.
        Assert.Equal([("C4", 0, 0.5), ("E4", 0.75, 0.25), ("C4", 1, 0.5), ("E4", 1.75, 0.25)], Notation.Read("C4 - . E4", 2));
        Assert.Throws<FormatException>(() => Notation.Read("C4 - . E4 G4", 1));
        Assert.Throws<FormatException>(() => Notation.Read("C4 | E4 | G4", 4));
    }

    private static float[] Wave(AudioClip? clip) => Array.ConvertAll(clip!.Samples, sample => sample * AudioClip.Step);

    private static double Peak(float[] samples) => samples.Max(Math.Abs);

    private static double Rms(float[] samples) => new Signal(samples).Rms();
}
