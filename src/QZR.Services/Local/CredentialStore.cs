using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.Repositories;
using Microsoft.Extensions.DependencyInjection;

namespace QZR.Services;

/// <summary>Secrets, encrypted at rest with keys that only the user can read. Failures are <see cref="ServiceException"/>s.</summary>
public sealed class CredentialStore
{
    private const string Subfolder = "credentials";

    private readonly DataFolder _folder;
    private readonly Task _warmUp;

    internal CredentialStore(DataFolder folder, bool inline)
    {
        _folder = folder;

        // The first use costs a fifth of a second, which should be no frame's. A failure shows again at the real use.
        _warmUp = inline ? Task.CompletedTask : Task.Run(() => Transform("", "written", protector => protector.Protect("")));
    }

    /// <summary>Null only when nothing was ever stored: a damaged record or a lost key throws.</summary>
    public string? Read(string name)
    {
        FinishWarmUp();
        return _folder.ReadText(FileOf(name)) is { } stored ? Transform(name, "read", protector => protector.Unprotect(stored)) : null;
    }

    public void Write(string name, string secret)
    {
        FinishWarmUp();
        _folder.WriteText(FileOf(name), Transform(name, "written", protector => protector.Protect(secret)));
    }

    internal void FinishWarmUp() => _warmUp.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private static string FileOf(string name) => Path.Combine(Subfolder, name + ".protected");

    private string Transform(string name, string verb, Func<IDataProtector, string> transform)
    {
        var services = new ServiceCollection();
        services.AddDataProtection().SetApplicationName("QZR");
        services.Configure<KeyManagementOptions>(options => options.XmlRepository = new KeyFiles(_folder));
        using var provider = services.BuildServiceProvider();
        try
        {
            return transform(provider.GetDataProtector(name));
        }
        catch (Exception error) when (error is CryptographicException or XmlException or FormatException)
        {
            throw new ServiceException($"The protected record {_folder.PathOf(FileOf(name))} cannot be {verb}.", error);
        }
    }

    /// <summary>Keys go through the data folder, so that a key is whole and on the disk before anything is encrypted with it.</summary>
    private sealed class KeyFiles(DataFolder folder) : IXmlRepository
    {
        public IReadOnlyCollection<XElement> GetAllElements() =>
            [.. folder.Find("*.xml", Subfolder).Select(file => XElement.Parse(folder.ReadText(file)!))];

        public void StoreElement(XElement element, string friendlyName) =>
            folder.WriteText(Path.Combine(Subfolder, friendlyName + ".xml"), element.ToString());
    }
}
