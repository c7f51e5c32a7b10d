using System.Diagnostics;

namespace QZR.Services.Tests;

/// <summary>
/// A program that commits ever higher numbers, printing each once it has succeeded, until it is killed. Given a hosted backend and
/// the certificate that it is checked against, it finds the server down at every commit, and prints each number once it is kept on
/// the device instead. A commit that fails is printed as "failed" and the troubles found in it, and tried again.
/// </summary>
internal static class EndlessWriter
{
    public const int RecordsPerCommit = 40;

    private const string Failed = "failed";

    /// <summary>Runs the program, kills it after that many commits, and gives the last one that it printed.</summary>
    public static async Task<int> RunUntilKilledAsync(int commitsBeforeKill, params string[] arguments)
    {
        using var writer = Start(arguments);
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

    /// <summary>
    /// Runs the program on its data folder, makes the folder immutable after a few commits, as a disk that stops taking writes
    /// would, and writable again once a few commits have failed; kills the program after a few more. Within a minute, and the
    /// folder is writable again whatever happens.
    /// </summary>
    public static async Task<FrozenRun> RunThroughFrozenFolderAsync(string folder, params string[] arguments)
    {
        const int Commits = 3, Failures = 3;
        using var writer = Start(arguments);
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var (reported, sinceThaw, frozen, troubles) = (0, 0, false, new List<string>());
        try
        {
            while (await writer.StandardOutput.ReadLineAsync(limit.Token) is { } line)
            {
                if (line.StartsWith(Failed, StringComparison.Ordinal))
                {
                    troubles.Add(line[Failed.Length..].Trim());
                    if (troubles.Count == Failures)
                    {
                        ImmutableFolderFactAttribute.Change(folder, immutable: false);
                        frozen = false;
                    }

                    continue;
                }

                reported = int.Parse(line);
                if (troubles.Count == 0 && reported == Commits)
                {
                    // Written back first, the pages of the files that the program maps fault at its next write into them, as
                    // after any while on a disk that has stopped taking writes.
                    Sync(folder);
                    ImmutableFolderFactAttribute.Change(folder, immutable: true);
                    frozen = true;
                }
                else if (troubles.Count >= Failures && ++sinceThaw == Commits)
                {
                    // What it printed before it was killed, and not yet read here, counts too: it committed that much meanwhile.
                    writer.Kill();
                    while (await writer.StandardOutput.ReadLineAsync(limit.Token) is { } more)
                    {
                        reported = more.StartsWith(Failed, StringComparison.Ordinal) ? reported : int.Parse(more);
                    }

                    await writer.WaitForExitAsync(limit.Token);
                    return new FrozenRun(reported, [.. troubles], null);
                }
            }

            await writer.WaitForExitAsync(limit.Token);
            return new FrozenRun(reported, [.. troubles], $"It ended by itself with exit code {writer.ExitCode}"
                + (frozen ? " while its folder took no writes." : "."));
        }
        catch (OperationCanceledException)
        {
            return new FrozenRun(reported, [.. troubles], $"It had not finished within a minute; {troubles.Count} commits had failed.");
        }
        finally
        {
            ImmutableFolderFactAttribute.Change(folder, immutable: false);
            if (!writer.HasExited)
                writer.Kill();
        }
    }

    /// <summary>Checks that the data folder holds the whole of the commit reported last, or of the one after it.</summary>
    public static async Task AssertKeptAsync(Platform platform, int reported)
    {
        var id = await platform.Backend.Accounts.SignInAsync(Player.CredentialOf("ann"));
        var node = await platform.Backend.Database.ReadAsync($"users_data/{id}");
        Assert.Equal(RecordsPerCommit, node!.Children.Count);
        Assert.InRange(Assert.Single(node.Children.Values.Select(record => int.Parse(record.Text!)).Distinct()), reported, reported + 1);
    }

    private static Process Start(string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;

    private static void Sync(string folder)
    {
        using var sync = Process.Start("sync", Directory.GetFiles(folder));
        sync.WaitForExit();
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
            // Between its commits a game reads, as the standings do; a hosted backend's read would reach its server, which is up.
            if (!hosted)
                await player.Database.ReadAsync(player.Board);
            var update = player.Database.UpdateAsync(Enumerable.Range(0, RecordsPerCommit)
                .ToDictionary(record => $"{player.Private}/Record{record}", _ => commit.ToString().PadRight(5000)));
            try
            {
                await update;
            }
            catch (KeptOnDeviceException) when (hosted)
            {
            }
            catch (ServiceException error)
            {
                Console.WriteLine($"{Failed} {string.Join(' ', StorageTroubles.All(error))}");
                commit--;
                await Task.Delay(20);
                continue;
            }

            Console.WriteLine(commit);
        }

        return 0;
    }
}

/// <summary>How a run through a folder that stopped taking writes went: the last commit printed, the troubles of each that failed,
/// and what went wrong with the run itself, if anything did.</summary>
internal sealed record FrozenRun(int Reported, string[] Troubles, string? Fault);
