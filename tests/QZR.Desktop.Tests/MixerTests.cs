/*
 * Plays clips of a constant level through a Mixer and reads the result back with Hear, so the
 * level of a sample tells which sounds are in it. Each Hear call takes the next stretch of output,
 * which makes the order of calls in a test its timeline. Steady builds its samples in advance, so
 * that its clips are ready when PlayOnce gets them.
 */
namespace QZR.Desktop.Tests;

public class MixerTests
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void CopiesOfAClipStartedTogetherAreOnlyALittleLouderThanOne()
    {
        var hit = Steady(0.2f);
        for (var i = 0; i < 20; i++)
            _mixer.PlayOnce(hit, 1);
        // A plain sum of the twenty would be 4. The copy started 0.1 s later adds its full 0.2
        // again, and a second later all have ended, as a Steady clip lasts half a second.
        Assert.InRange(Hear(0.1f).Max(), 0.21f, 0.3f);

        _mixer.PlayOnce(hit, 1);
        Assert.InRange(Hear(0.1f).Max(), 0.41f, 0.5f);
        Assert.Equal(0, Hear(1)[^1]);
    }

    [Fact]
    public void ADinIsLimitedAndTheLevelComesBackAfterIt()
    {
        for (var i = 0; i < 100; i++)
            _mixer.PlayOnce(Steady(-0.9f), 1);
        Assert.InRange(Hear(2).Min(), -1, -0.9f);

        _mixer.PlayOnce(Steady(0.5f), 1);
        Assert.Equal(0.5f, Hear(0.1f)[^1], 0.01f);
    }

    [Fact]
    public void ALoopRepeatsAndFollowsItsSourceWithoutClicks()
    {
        var source = new AudioSource { Loop = Steady(0.8f), Volume = 0.5f };
        (Action Change, float Level)[] steps =
        [
            (() => _mixer.StartLoop(source), 0.4f),
            (() => source.Muted = true, 0),
            (() => source.Muted = false, 0.4f),
            (() => _mixer.IsPaused = true, 0),
            (() => _mixer.IsPaused = false, 0.4f),
            (() => _mixer.StopLoop(source), 0),
        ];
        var last = 0f;
        foreach (var (change, level) in steps)
        {
            change();
            var heard = Hear(1.2f);
            // The first sample after a change must still have the old level, since a jump would
            // click; the new level is due by the end of the 1.2 s.
            Assert.Equal(last, heard[0], 0.001f);
            Assert.Equal(level, last = heard[^1], 0.001f);
        }
    }

    [Fact]
    public void AnEffectIsMadeOffTheCallersThreadAndDroppedWhenItComesTooLate()
    {
        var samples = new TaskCompletionSource<float[]>();
        // The samples cannot exist before SetResult below, so a PlayOnce that made them on this
        // thread would hang here until Patience ran out.
        var clip = new AudioClip("Slow", () => samples.Task.Wait(GameProcess.Patience) ? samples.Task.Result : []);
        _mixer.PlayOnce(clip, 1);
        Hear(1);
        samples.SetResult([0.5f]);
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, GameProcess.Patience));
        Assert.Equal(0, Hear(0.1f).Max());

        _mixer.PlayOnce(clip, 1);
        Assert.Equal(0.5f, Hear(0.1f).Max(), 0.001f);
    }

    private static AudioClip Steady(float level)
    {
        var clip = new AudioClip("Steady", () => [.. Enumerable.Repeat(level, AudioClip.SampleRate / 2)]);
        _ = clip.Samples;
        return clip;
    }

    private float[] Hear(float seconds)
    {
        var block = new float[(int)(seconds * AudioClip.SampleRate)];
        _mixer.Fill(block);
        return block;
    }
}
