using System.Diagnostics;

namespace QZR.Services.Tests;

/// <summary>
/// A program that commits ever higher numbers, printing each once it has succeeded, until it is killed. Given a hosted backend and
/// the certificate that it is checked against, it finds the server down at every commit, and prints each number once it is kept on
/// the device instead.
/// </summary>
internal static class EndlessWriter
{
    public const int RecordsPerCommit = 40;

    /// <summary>Runs the program, kills it after that many commits, and gives the last one that it printed.</summary>
    public static async Task<int> RunUntilKilledAsync(int commitsBeforeKill, params string[] arguments)
    {
        using var writer = Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
        var reported = 0;
        while (await writer.StandardOutput.ReadLineAsync() is { } line)
        {
            reported = int.Parse(line);
            if (reported == commitsBeforeKill)
                writer.Kill();
        }

        await writer.WaitForExitAsync();
        return reported;
    }

    private static async Task<int> Main(string[] arguments)
    {
        if (arguments is [TrustCheck.Argument, var backend, var certificate])
        {
            return await TrustCheck.InProcessAsync(backend, certificate);
        }

        var hosted = arguments.Length > 1;
        using var platform = Platform.Open(new PlatformOptions(arguments[0], "")
        {
            PasswordIterations = 1,
            Environment = _ => null,
            Backend = hosted ? arguments[1] : null,
            BackendCertificate = hosted ? arguments[2] : null,
            BeforeBackendCall = call => hosted && call.Operation == BackendOperation.Update
                ? Task.FromException(new ServiceException("The server is down."))
                : Task.CompletedTask,
        });
        var player = await Player.SignUpAsync(platform, "ann");
        for (var commit = 1; commit < 100_000; commit++)
        {
            var update = player.Database.UpdateAsync(Enumerable.Range(0, RecordsPerCommit)
                .ToDictionary(record => $"{player.Private}/Record{record}", _ => commit.ToString().PadRight(5000)));
            try
            {
                await update;
            }
            catch (KeptOnDeviceException) when (hosted)
            {
            }

            Console.WriteLine(commit);
        }

        return 0;
    }
}
