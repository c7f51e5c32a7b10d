/*
 * Checks the waiting and tweening helpers of QZRZirnBehaviour on a bare app with one host object.
 * Nothing moves between calls unless Step advances the app, so a test can tell what happens inside
 * a call from what needs a frame.
 */
namespace QZR.Game.Tests.Core;

public sealed class TimingTests
{
    private readonly App _app = new(1, new Resources(), []);
    private readonly Host _host;
    private readonly List<object> _log = [];
    private Routine? _handle;

    public TimingTests() => _host = _app.Stage.Add(new SceneObject("Host")).Add(new Host());

    [Fact]
    public void WhatTakesNoTimeEndsInsideTheCall()
    {
        _host.ChangeValueOverTime(ref _handle, 1, 5, 0, value => _log.Add(value), () => _log.Add("tween"));
        _host.WaitForAmountFrames(0, () => _log.Add("no frames"));
        _host.WaitForSeconds(0, () => _log.Add("seconds"));
        _host.WaitForFrame(() => _log.Add("frame"));
        // A tween of no length gives its first value, its last value and its end within the call;
        // a wait of no seconds still takes a step.
        Assert.Equal([1f, 5f, "tween", "no frames"], _log);
        Step(1);
        Assert.Equal(["seconds", "frame"], _log[4..]);
    }

    [Fact]
    public void OnlyRealTimeGoesOnAtScaleZero()
    {
        Routine? other = null;
        var (game, real) = (Vector3.One, new List<float>());
        _app.Time.Scale = 0;
        _host.ChangeValueOverTime(ref _handle, Vector3.Zero, Vector3.One, 0.25f, value => game = value);
        _host.ChangeValueOverRealTime(ref other, 0, 8, 0.25f, real.Add);
        _host.WaitForSeconds(0.1f, () => _log.Add("game"));
        _host.WaitForSecondsRealtime(0.1f, () => _log.Add("real"));
        Step(10);
        Assert.Equal(Vector3.Zero, game);
        // A quarter of a second is four steps of 1/16, so 8 is reached in strides of 2, after the
        // starting value has come twice.
        Assert.Equal([0, 0, 2, 4, 6, 8], real);
        Assert.Equal(["real"], _log);
    }

    [Fact]
    public void AHandleHoldsOnlyItsLatestRoutine()
    {
        _host.StopAndStartWaitForSeconds(ref _handle, 0.1f, () => _log.Add("replaced"));
        _host.StopAndStartWaitForFrame(ref _handle, () => _log.Add("latest"));
        // Five steps are 0.3125 seconds, longer than the replaced wait of 0.1, so its silence
        // shows that it was stopped.
        Step(5);

        // The successor that an instant tween starts must be the one that the handle stops.
        _host.ChangeValueOverTime(ref _handle, 0, 1, 0, _ => { },
            () => _host.StopAndStartWaitForFrame(ref _handle, () => _log.Add("lost")));
        _host.StopWithNullifyCoroutine(ref _handle);
        Step(5);
        Assert.Equal(["latest"], _log);
        Assert.Null(_handle);
    }

    private void Step(int frames)
    {
        // 1/16 is exact in binary, so the steps add up without rounding and the values can be
        // compared exactly.
        for (var i = 0; i < frames; i++)
            _app.Step(1f / 16);
    }

    private sealed class Host : QZRZirnBehaviour;
}
