namespace QZR.Services.Tests;

/// <summary>A program that commits ever higher numbers, printing each once it has succeeded, until it is killed.</summary>
internal static class EndlessWriter
{
    public const int RecordsPerCommit = 40;

    private static async Task Main(string[] arguments)
    {
        using var platform = Platform.Open(new PlatformOptions(arguments[0], "") { PasswordIterations = 1, Environment = _ => null });
        var player = await Player.SignUpAsync(platform, "ann");
        for (var commit = 1; commit < 100_000; commit++)
        {
            await player.Database.UpdateAsync(Enumerable.Range(0, RecordsPerCommit)
                .ToDictionary(record => $"{player.Private}/Record{record}", _ => commit.ToString().PadRight(5000)));
            Console.WriteLine(commit);
        }
    }
}
