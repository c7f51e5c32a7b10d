namespace QZR.Engine.Tests;

public class CrowdTests : EngineTest
{
    [Theory]
    [InlineData(1f / 60, 1)]
    [InlineData(1f / 30, 3)]
    public void A_pack_surrounds_its_target_and_then_stands_still(float frameTime, float timeScale)
    {
        App.Time.Scale = timeScale;
        var target = Staged(new CrowdAgent { Radius = 1.5f });
        var pack = Enumerable.Range(0, 8).Select(i => Walker(i % 2 * 1.5f, 10 + i * 1.5f, default, stoppingDistance: 2.6f)).ToArray();
        Run(12 / timeScale, frameTime);
        Assert.All(pack, agent => Assert.InRange(agent.RemainingDistance, 2, 2.65f));
        Assert.InRange(target.Owner.Position.Length(), 0, 0.2f);

        var places = pack.Select(agent => agent.Owner.Position).ToArray();
        Run(1, frameTime);
        Assert.All(pack.Zip(places), pair => Assert.InRange(Vector3.Distance(pair.First.Owner.Position, pair.Second), 0, 0.05f));
    }

    [Fact]
    public void Two_ranks_pass_through_each_other()
    {
        var agents = Enumerable.Range(0, 12).Select(i => (X: i / 2 * 1.6f, Z: i % 2 == 0 ? 10 : -10))
            .Select(start => Walker(start.X, start.Z, new Vector3(start.X, 0, -start.Z), stoppingDistance: 0.5f)).ToArray();
        Run(10);
        Assert.All(agents, agent => Assert.InRange(agent.RemainingDistance, 0, 0.55f));
    }

    [Fact]
    public void A_walker_goes_round_a_standing_wall_and_reaches_a_target_wider_than_its_stopping_distance()
    {
        var wall = Enumerable.Range(-3, 7).Select(i => Staged(new CrowdAgent(), new Vector3(i * 1.5f, 0, 8))).ToArray();
        Staged(new CrowdAgent { Radius = 4 });
        var walker = Walker(0.2f, 14, default, stoppingDistance: 2.6f);
        Run(7);
        Assert.InRange(walker.RemainingDistance, 2, 2.65f);
        Assert.All(wall, agent => Assert.InRange(agent.Owner.Position.Z, 7.9f, 8.1f));
    }

    [Fact]
    public void A_walker_whose_detour_would_leave_its_lane_goes_round_the_other_way()
    {
        for (var i = 0; i < 5; i++)
            Staged(new CrowdAgent(), new Vector3(i * 1.5f, 0, 8));
        var walker = Staged(new CrowdAgent { StoppingDistance = 0.5f, Lane = 6 }, new Vector3(4.7f, 0, 14));
        walker.SetDestination(new Vector3(4.7f, 0, 0));
        for (var moment = 0; moment < 80; moment++)
        {
            Run(0.1f);
            Assert.InRange(walker.Owner.Position.X, -6.001f, 6.001f);
        }

        Assert.InRange(walker.RemainingDistance, 0, 0.55f);
    }

    private CrowdAgent Walker(float x, float z, Vector3 destination, float stoppingDistance)
    {
        var agent = Staged(new CrowdAgent { StoppingDistance = stoppingDistance }, new Vector3(x, 0, z));
        agent.SetDestination(destination);
        return agent;
    }
}
