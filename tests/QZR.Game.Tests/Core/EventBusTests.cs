/*
 * Pins down the event bus's order of calls, its behaviour when listeners change or fail during a
 * dispatch, and its freedom from allocations. Two listeners append their letter and the payload to
 * a shared log, so one string shows who was called, when and with what. xUnit creates a new
 * instance for each test, so bus and log start empty.
 */
namespace QZR.Game.Tests.Core;

public sealed class EventBusTests
{
    private const QZREventNames Tick = QZREventNames.OnSecondTick;

    private readonly QZREventsManager _bus = new();
    private string _log = "";

    [Fact]
    public void EachSubscriptionIsCalledAndRemovedByItself()
    {
        _bus.AddListener(Tick, A);
        _bus.AddListener(Tick, B);
        _bus.AddListener(Tick, A);
        _bus.InvokeEvent(Tick, 1);
        // Of the two subscriptions of A the earlier goes, which leaves B before A. Removing B from
        // an event it never joined changes nothing, so the second dispatch logs b2a2.
        _bus.RemoveListener(Tick, A);
        _bus.RemoveListener(QZREventNames.OnPause, B);
        _bus.InvokeEvent(Tick, 2);
        Assert.Equal("a1b1a1b2a2", _log);
    }

    [Fact]
    public void ChangesDuringNestedDispatchesMakeNobodyMissTheEvent()
    {
        // Once removes itself, adds B and dispatches 2 from inside dispatch 1. The inner one runs
        // first, as a2b2; the outer then goes on with A, not skipped by the removal, and with B,
        // though it joined midway.
        _bus.AddListener(Tick, Once);
        _bus.AddListener(Tick, A);
        _bus.InvokeEvent(Tick, 1);
        Assert.Equal("a2b2a1b1", _log);

        void Once(object? payload)
        {
            _bus.RemoveListener(Tick, Once);
            _bus.AddListener(Tick, B);
            _bus.InvokeEvent(Tick, 2);
        }
    }

    [Fact]
    public void AFailingListenerEndsThatDispatchOnly()
    {
        // The cast throws for the text "x" before A has its turn, so the log holds nothing from
        // the first dispatch. The second must work as if nothing had happened.
        _bus.AddListener(Tick, payload => _ = (int)payload!);
        _bus.AddListener(Tick, A);
        Assert.Throws<InvalidCastException>(() => _bus.InvokeEvent(Tick, "x"));
        _bus.InvokeEvent(Tick, 1);
        Assert.Equal("a1", _log);
    }

    [Fact]
    public void TheBusDoesNotAllocate()
    {
        Action<object?> listener = _ => { };
        var before = 0L;
        for (var i = 0; i < 100; i++)
        {
            // The first round may allocate for list growth and compilation, so counting starts
            // with the second. The listener is one stored, empty delegate, because the logging
            // ones build strings.
            if (i == 1)
                before = GC.GetAllocatedBytesForCurrentThread();
            _bus.AddListener(Tick, listener);
            _bus.InvokeEvent(Tick);
            _bus.RemoveListener(Tick, listener);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void A(object? payload) => _log += $"a{payload}";

    private void B(object? payload) => _log += $"b{payload}";
}
