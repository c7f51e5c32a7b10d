using System.Diagnostics;

namespace QZR.Services.Tests;

/// <summary>
/// A game in a process of its own, whose system trusts the authority given: it checks the hosted backend once and prints what came
/// of it. The system's trust cannot be changed for a process that has made a TLS connection already.
/// </summary>
internal static class TrustCheck
{
    public const string Argument = "--check-trust";

    /// <summary>Null when the game took the service, otherwise its failure.</summary>
    public static async Task<string?> RunAsync(string systemAuthority, string backend, string? backendCertificate)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(TrustCheck).Assembly.Location, Argument, backend, backendCertificate ?? ""])
        {
            RedirectStandardOutput = true,
            Environment = { ["SSL_CERT_FILE"] = systemAuthority, ["SSL_CERT_DIR"] = Path.GetDirectoryName(systemAuthority) },
        };
        using var game = Process.Start(start)!;
        var said = await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await game.WaitForExitAsync();
        return game.ExitCode == 0 ? null : said.Trim();
    }

    public static async Task<int> InProcessAsync(string backend, string backendCertificate)
    {
        using var folder = new Sandbox();
        using var platform = Platform.Open(folder.Options() with
        {
            Backend = backend,
            BackendCertificate = backendCertificate == "" ? null : backendCertificate,
        });
        try
        {
            await platform.Backend.CheckDependenciesAsync();
            return 0;
        }
        catch (ServiceException error)
        {
            Console.WriteLine(error.Message);
            return 1;
        }
    }
}
