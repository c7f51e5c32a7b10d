using System.Text.Json;

namespace QZR.Services;

/// <summary>The optional settings.json of the data folder. An environment variable, QZR_ and the same name, holds over it.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private Settings(Func<string, string?> read)
    {
        Backend = read("BACKEND");
        BackendCertificate = read("BACKEND_CERTIFICATE");
        SaveKey = read("SAVE_KEY") ?? "4820917";
        DeveloperCode = read("DEVELOPER_CODE") ?? "CrewLotus_918275";
        IpServiceUrl = read("IP_SERVICE_URL");
        CountryServiceUrl = read("COUNTRY_SERVICE_URL")?.TrimEnd('/');
    }

    /// <summary>A SQLite file or the https:// address of a hosted backend.</summary>
    public string? Backend { get; }

    /// <summary>A PEM file with the certificate that a hosted backend's certificate is checked against, when not the system's.</summary>
    public string? BackendCertificate { get; }

    /// <summary>The key of scrambled local save files.</summary>
    public string SaveKey { get; }

    /// <summary>The redeem code that opens the developer panel.</summary>
    public string DeveloperCode { get; }

    /// <summary>Answers with the device's public IP address as plain text. Unset as shipped.</summary>
    public string? IpServiceUrl { get; }

    /// <summary>The IP-to-country service, without a trailing slash. Unset as shipped.</summary>
    public string? CountryServiceUrl { get; }

    internal static Settings Load(DataFolder folder, Func<string, string?> environment)
    {
        var file = ReadFile(folder);
        return new Settings(name => NonEmpty(environment("QZR_" + name)) ?? NonEmpty(file.GetValueOrDefault(name)));
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static Dictionary<string, string> ReadFile(DataFolder folder)
    {
        try
        {
            return folder.ReadText(FileName) is { } text ? JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [] : [];
        }
        catch (JsonException error)
        {
            // The reader's own message may quote the file, and the file may hold a password.
            throw new ServiceException($"{folder.PathOf(FileName)} must be a JSON object of texts (see line {error.LineNumber + 1}).");
        }
    }
}
