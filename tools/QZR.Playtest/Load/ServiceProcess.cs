using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using QZR.Server;

namespace QZR.Playtest.Load;

/// <summary>
/// The web service as docs/hosting.md runs it: a process of its own, set up by environment variables, here on loopback in front of
/// a throw-away database. Its console is kept, so that what it logs can be read. It is killed when disposed.
/// </summary>
internal sealed class ServiceProcess : IDisposable
{
    private static readonly string ServerDll = Path.Combine(AppContext.BaseDirectory, "QZR.Server.dll");

    private readonly string _folder = Directory.CreateTempSubdirectory("qzr-service-").FullName;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _console = new();
    private readonly TaskCompletionSource _serving = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="settings">More environment variables, such as QZR_SERVER_PROXIES.</param>
    /// <param name="fileLimit">The open-file limit that the process starts with, soft and hard; the machine's when null.</param>
    /// <param name="port">The port to listen at on 127.0.0.1; when 0, one that the service takes and then reports.</param>
    public ServiceProcess(
        string database, SelfMadeCertificate certificate, IReadOnlyDictionary<string, string>? settings = null, int? fileLimit = null,
        int port = 0)
    {
        // A throw-away key of a throw-away service, in a folder of this process's own.
        var (certificateFile, keyFile) = (Path.Combine(_folder, "service.pem"), Path.Combine(_folder, "service.key"));
        File.WriteAllText(certificateFile, certificate.Service.ExportCertificatePem());
        File.WriteAllText(keyFile, certificate.Service.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem());
        Port = port;

        var start = new ProcessStartInfo
        {
            FileName = fileLimit is null ? "dotnet" : "prlimit",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (fileLimit is { } limit)
        {
            start.ArgumentList.Add($"--nofile={limit}:{limit}");
            start.ArgumentList.Add("--");
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(ServerDll);
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("QZR_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        start.Environment["QZR_SERVER_DATABASE"] = database;
        start.Environment["QZR_SERVER_CERTIFICATE"] = certificateFile;
        start.Environment["QZR_SERVER_CERTIFICATE_KEY"] = keyFile;
        start.Environment["QZR_SERVER_LISTEN"] = $"127.0.0.1:{Port}";
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        _process = new Process { StartInfo = start, EnableRaisingEvents = true };
        _process.OutputDataReceived += (_, line) => Keep(line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.Exited += (_, _) =>
        {
            // Once all that it wrote has been read.
            _process.WaitForExit();
            _serving.TrySetException(new InvalidOperationException($"The service ended:\n{Console}"));
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        try
        {
            if (!_serving.Task.Wait(TimeSpan.FromSeconds(60)))
            {
                throw new TimeoutException($"The service did not start:\n{Console}");
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int Port { get; private set; }

    /// <summary>The process's id, for changing its limits while it runs.</summary>
    public int Id => _process.Id;

    public Uri Address => new($"https://127.0.0.1:{Port}");

    public bool HasEnded => _process.HasExited;

    /// <summary>Everything that it wrote to its console so far.</summary>
    public string Console => string.Join('\n', _console);

    /// <summary>Ends it at once, as a crash would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        _console.Enqueue(line);
        if (line.StartsWith("Serving on ", StringComparison.Ordinal))
        {
            Port = new Uri(line["Serving on ".Length..]).Port;
            _serving.TrySetResult();
        }
    }
}
