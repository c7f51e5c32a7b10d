using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace QZR.Services;

/// <summary>The machine that the game runs on.</summary>
public sealed class Device
{
    private const string IdFile = "device-id";

    private readonly PlatformOptions _options;

    internal Device(DataFolder folder, PlatformOptions options)
    {
        _options = options;
        if (!Guid.TryParse(folder.ReadText(IdFile), out var id))
        {
            id = Guid.NewGuid();
            folder.WriteText(IdFile, id.ToString("N"));
        }

        Id = id.ToString("N");
    }

    /// <summary>32 hexadecimal digits, drawn once for the data folder: they say nothing about the hardware.</summary>
    public string Id { get; }

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string AppVersion => _options.AppVersion;

    public bool IsNetworkReachable => _options.IsNetworkReachable();

    /// <summary>The wall clock, in local time.</summary>
    public DateTime Now => _options.Time.GetLocalNow().DateTime;

    /// <summary>Opens an http or https address in the browser. False for anything else, and when there is no browser.</summary>
    public bool OpenUrl(string? url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            return false;
        }

        try
        {
            _options.Browser(address);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    internal static bool HasNetwork() => NetworkInterface.GetIsNetworkAvailable();

    internal static void LaunchBrowser(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
