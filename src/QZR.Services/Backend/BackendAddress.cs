namespace QZR.Services;

/// <summary>Tells a file of the embedded backend from the address of a hosted one.</summary>
internal static class BackendAddress
{
    public const string Refusal = "The backend must be a file, or the https:// address of the game's web service, such as "
        + "https://qzr.example.org; a game no longer connects to a database itself, so ask the host for the service's address.";

    /// <summary>Also true of what was only meant as an address, lest a password end up as the name of a file.</summary>
    public static bool IsMeant(string address) =>
        address.Contains("://") || address.Contains("password=", StringComparison.OrdinalIgnoreCase);

    /// <summary>The service's root, or null for an address that the game does not take.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host != ""
            && uri.UserInfo == "" && uri.Query == "" && uri.Fragment == ""
            ? new Uri($"https://{uri.Authority}{uri.AbsolutePath.TrimEnd('/')}/")
            : null;
}

/// <summary>Stands for a backend address that cannot be used: every call fails, and the game shows why.</summary>
internal sealed class UnusableStore(string reason) : IBackendStore
{
    public void Check() => throw new ServiceException(reason);

    public string CreateUser(Credential credential) => throw new ServiceException(reason);

    public string SignIn(Credential credential) => throw new ServiceException(reason);

    public List<StoredRecord> Read(string path) => throw new ServiceException(reason);

    public void Update(StoredRecord[] records) => throw new ServiceException(reason);

    public void Remove(string path) => throw new ServiceException(reason);

    public Dictionary<string, string> ReadConfig() => throw new ServiceException(reason);

    public byte[]? ReadFile(string path) => throw new ServiceException(reason);

    public void Dispose()
    {
    }
}
