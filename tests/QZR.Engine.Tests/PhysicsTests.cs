namespace QZR.Engine.Tests;

public class PhysicsTests : EngineTest
{
    private static readonly Layers Units = Layers.Named("Units");
    private static readonly Layers Ground = Layers.Named("Ground");

    [Fact]
    public void Rays_hit_shown_colliders_of_their_layers_within_their_length_nearest_first()
    {
        Unit("far", 9);
        Unit("near", 4);
        Unit("hidden", 2).Owner.SetActive(false);
        Staged(new BoxCollider { Size = Vector3.One, Layer = Ground }, new Vector3(0, 1, 1.5f), "wall");
        var ray = new Ray(Vector3.UnitY, Vector3.UnitZ);

        Assert.Equal([3, 8], App.Physics.CastAll(ray, Units).Select(hit => hit.Distance));
        Assert.True(App.Physics.Cast(ray, Units | Ground, out var nearest));
        Assert.Equal(("wall", new Vector3(0, 1, 1)), (nearest.Collider.Owner.Name, nearest.Point));
        Assert.False(App.Physics.Cast(ray, Units, out _, length: 2.9f));
    }

    [Fact]
    public void The_ray_through_where_a_point_is_seen_lands_on_that_point()
    {
        Staged(new BoxCollider { Size = new Vector3(100, 2, 100), Centre = -Vector3.UnitY, Layer = Ground });
        var camera = Staged(new Camera(), new Vector3(0, 40, 33));
        camera.Owner.LookAt(new Vector3(0, 0, 1.5f));
        var point = new Vector3(6, 0, 12);

        var seen = camera.ToCanvas(point);
        Assert.True(seen is { X: > 0, Y: < 0 });
        Assert.True(App.Physics.Cast(camera.RayThrough(seen), Ground, out var hit));
        Assert.InRange(Vector3.Distance(point, hit.Point), 0, 0.001f);

        // The camera keeps its axes while it keeps still: once it turns, what it looks at is in the middle of the picture.
        foreach (var target in new[] { point, new Vector3(-8, 0, 20), point })
        {
            camera.Owner.LookAt(target);
            Assert.InRange(camera.ToCanvas(target).Length(), 0, 0.001f);
        }
    }

    [Theory]
    [InlineData(false, "near", "far")]
    [InlineData(true, "near")]
    public void A_fast_trigger_meets_all_on_its_path_in_order_until_it_is_switched_off(bool stopsAtFirst, params string[] expected)
    {
        Unit("far", 17);
        Unit("near", 13);
        Unit("aside", 15).Owner.Position += Vector3.UnitX * 1.3f;
        var trigger = Trigger(new CapsuleCollider { Radius = 0.2f, Senses = Units }, stopsAtFirst);
        trigger.StartRoutine(Fly());
        App.Time.Scale = 3;
        Run(0.2f, frameTime: 1f / 30);
        Logged(expected);

        IEnumerable<Wait> Fly()
        {
            for (; ; trigger.Owner.Position += Vector3.UnitZ * 10)
                yield return Wait.PhysicsStep;
        }
    }

    [Fact]
    public void Switching_a_trigger_on_reports_what_is_inside_it_once()
    {
        Unit("inside", 5);
        Unit("behind", -3);
        var trigger = Trigger(new BoxCollider { Size = new Vector3(8, 2, 2), Centre = Vector3.UnitX * 4, Senses = Units }, false);
        trigger.Owner.EulerAngles = new Vector3(0, -90, 0);
        Run(0.1f);
        Logged("inside");

        trigger.Enabled = false;
        trigger.Enabled = true;
        Run(0.1f);
        Logged("inside");
    }

    private CapsuleCollider Unit(string name, float z) =>
        Staged(new CapsuleCollider { Radius = 1, Height = 4, Centre = Vector3.UnitY * 2, Layer = Units }, Vector3.UnitZ * z, name);

    private Collider Trigger(Collider trigger, bool stopsAtFirst)
    {
        Staged(trigger, Vector3.UnitY * 2).Owner.Add(new Probe("trigger", [])).OnTouched = other =>
        {
            Log.Add(other.Owner.Name);
            trigger.Enabled = !stopsAtFirst;
        };
        return trigger;
    }
}
