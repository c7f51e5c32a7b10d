namespace QZR.Engine.Tests;

public class ResourcesTests
{
    [Fact]
    public async Task A_folder_can_be_walked_while_another_application_adds_to_it()
    {
        var resources = new Resources();
        for (var i = 0; i < 200; i++)
            resources.Add($"Icons/Old{i:000}", "old");

        var adding = Task.Run(() =>
        {
            for (var i = 0; i < 2000; i++)
                resources.Add($"Icons/New{i:0000}", "new");
        });
        var walks = 0;
        while (!adding.IsCompleted || walks == 0)
        {
            Assert.True(resources.LoadAll<string>("Icons").Length >= 200);
            walks++;
        }

        await adding;
        Assert.Equal(2200, resources.LoadAll<string>("Icons").Length);
        Assert.Equal("new", resources.Load<string>("Icons/New1999"));
    }
}
