namespace QZR.Services;

/// <summary>The online services' initializer. It records the environment that the game runs against.</summary>
public sealed class OnlineServices
{
    public string? Environment { get; private set; }

    public Task InitializeAsync(string environment)
    {
        if (string.IsNullOrWhiteSpace(environment))
        {
            return Task.FromException(new ServiceException("The online services need an environment name."));
        }

        Environment = environment;
        return Task.CompletedTask;
    }
}
