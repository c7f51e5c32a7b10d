/*
 * Plays two monkey runs from the same seed for equal time and expects identical last actions and
 * figures, since replaying a fault depends on that.
 */
using QZR.Playtest.Monkey;

namespace QZR.Game.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_seed_replays_its_run_so_that_a_fault_can_be_found_again()
    {
        var (first, second) = (new MonkeyRun(seed: 3), new MonkeyRun(seed: 3));

        first.Play(minutes: 2);
        second.Play(minutes: 2);

        Assert.Equal(first.Log.LastActions, second.Log.LastActions);
        Assert.Equal(first.Log.Figures, second.Log.Figures);
    }
}
