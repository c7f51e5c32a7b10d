/*
 * Exercises the object pool on a bare App with a single template, without booting the game. The
 * constructor registers the template, creates the app and then the pool manager; each test takes
 * copies through Take and tells them apart by the number in their name, which rises with each copy
 * made.
 */
namespace QZR.Game.Tests.Core;

public sealed class PoolTests
{
    private const QZRPoolName Bug = QZRPoolName.BugPrefab;

    private readonly App _app;
    private readonly QZRPoolManager _pools;

    public PoolTests()
    {
        var resources = new Resources();
        resources.Add(QZRPoolNamesRanvel.Path, new QZRPoolNamesRanvel(
        [
            new(Bug, () => new SceneObject("Bug").Add(new QZRPoolable())),
            new(Bug, () => throw new InvalidOperationException("A later template of the same name is ignored.")),
        ]));
        _app = new App(1, resources, []);
        _pools = new QZRPoolManager();
    }

    [Fact]
    public void APoolGrowsByOneUpToItsMaximumAndReusesWhatIsReturned()
    {
        // No InitPool here, so the default maximum applies: copies 0 to 99 come out, and the 101st
        // request gives null.
        var copies = Enumerable.Range(0, 100).Select(_ => Take()).ToArray();
        Assert.Equal(Enumerable.Range(0, 100).Select(i => $"BugPrefab {i}"), copies.Select(copy => copy.Owner.Name));
        Assert.Null(_pools.GetPoolable(Bug));

        _pools.ReturnPoolable(copies[7]);
        // The second return must change nothing. If the copy were listed as free twice, it would
        // be handed out again below, where null is expected.
        _pools.ReturnPoolable(copies[7]);
        Assert.False(copies[7].Owner.IsActive);
        Assert.Same(copies[7], Take());
        Assert.True(copies[7].Owner.IsActive);
        Assert.Null(_pools.GetPoolable(Bug));

        _pools.ReturnAllPoolables();
        Assert.DoesNotContain(copies, copy => copy.Owner.IsActive);
        Assert.Contains(Take(), copies);
    }

    [Fact]
    public void NamesWithoutATemplateAndFullPoolsGiveNothing()
    {
        // With a maximum of 1, the single Take fills the pool, so Bug gives null for being full
        // and the other two names for having no template.
        _pools.InitPool(Bug, 1, 1);
        Take();
        Assert.All([Bug, QZRPoolName.None, QZRPoolName.SpiderPrefab], name => Assert.Null(_pools.GetPoolable(name)));
    }

    [Fact]
    public void ADestroyedCopyIsNeverHandedOut()
    {
        var (returned, active) = (Take(), Take());
        _pools.ReturnPoolable(returned);
        returned.Owner.Destroy();
        active.Owner.Destroy();
        _app.Step(0.01f);
        _pools.ReturnAllPoolables();
        // Copies 0 and 1 are destroyed, one while free and one while in use, so the next must be a
        // new one, number 2.
        Assert.Equal("BugPrefab 2", Take().Owner.Name);
    }

    [Fact]
    public void ANewPoolStartsOverAndRefusesCopiesOfTheOldOne()
    {
        var old = Take();
        _pools.DestroyAllPools();
        Assert.Equal(["BugPrefab 0", "BugPrefab 1"], [Take().Owner.Name, Take().Owner.Name]);
        // The old copy belongs to a destroyed pool; taking it back would let the next Take hand it
        // out.
        _pools.ReturnPoolable(old);
        Assert.NotSame(old, Take());
        _app.Step(0.01f);
        Assert.True(old.IsDestroyed);
    }

    private QZRPoolable Take() => _pools.GetPoolable(Bug)!;
}
