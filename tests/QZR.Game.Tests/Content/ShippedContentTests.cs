namespace QZR.Game.Tests.Content;

public sealed class ShippedContentTests
{
    /// <summary>Runs every <see cref="ContentRules"/> of this assembly and lists all that is wrong, not only the first fault.</summary>
    [Fact]
    public void TheShippedContentIsWhole()
    {
        var faults = typeof(ContentRules).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentRules)) && !type.IsAbstract)
            .SelectMany(type => ((ContentRules)Activator.CreateInstance(type)!).Gather())
            .Distinct()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
