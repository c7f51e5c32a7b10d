using System.Runtime.InteropServices;
using QZR.Server;

// Serves the hosted backend: see docs/hosting.md. With --try FOLDER it listens on loopback only, at a free port, with a certificate
// made for the occasion, whose authority it writes to FOLDER/authority.pem for the games to trust.
try
{
    var settings = args is ["--try", var folder]
        ? TrialSettings(folder)
        : args is [] ? ServiceSettings.FromEnvironment(Environment.GetEnvironmentVariable) : null;
    if (settings is null)
    {
        Console.Error.WriteLine("Usage: QZR.Server [--try FOLDER]; the environment variables of docs/hosting.md set it up.");
        return 2;
    }

    // Told to stop, it ends well; ending for any other reason, it ends badly, so that whatever runs it starts it again.
    var told = false;
    var stops = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGQUIT }
        .Select(signal => PosixSignalRegistration.Create(signal, _ => told = true))
        .ToList();
    await using var service = await Service.StartAsync(settings);
    Console.WriteLine($"Serving on {service.Address}");
    await service.WaitForShutdownAsync();
    stops.ForEach(stop => stop.Dispose());
    return told && !service.HasFailed ? 0 : 1;
}
catch (Exception error)
    when (error is ArgumentException or FormatException or IOException or System.Security.Cryptography.CryptographicException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static ServiceSettings TrialSettings(string folder)
{
    var certificate = SelfMadeCertificate.For("127.0.0.1", "localhost");
    Directory.CreateDirectory(folder);
    var authority = Path.GetFullPath(Path.Combine(folder, "authority.pem"));
    File.WriteAllText(authority, certificate.AuthorityPem);
    Console.WriteLine($"Games trust this service with the setting BACKEND_CERTIFICATE={authority}");
    var settings = ServiceSettings.FromEnvironment(Environment.GetEnvironmentVariable, certificate.Service);
    return settings with { Endpoint = new(System.Net.IPAddress.Loopback, 0) };
}
