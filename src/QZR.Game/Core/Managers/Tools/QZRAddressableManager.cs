/*
 * Fetches the configured bundles and turns their entries into scene objects that can be looked up
 * by name. The constructor asks for the config, whose callback starts a routine; LoadBundles
 * downloads one bundle at a time and Open fills the shared dictionary. Lookups made before a
 * bundle is opened return null for its objects.
 */
using System.Text;

namespace QZR.Core;

/// <summary>
/// Downloads bundles, one after another; start-up does not create it. A bundle is data, never code:
/// { "Objects": [{ "Name": "TestAddressablesPrefab", "AddressableName": 1 }] }.
/// </summary>
internal sealed class QZRAddressableManager
{
    private readonly Dictionary<QZRAddressableName, QZRAddressableObject> _loadedAddressables = [];
    private QZRAddressableConfig? _config;

    public QZRAddressableManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetConfigAsync<QZRAddressableConfig>(QZRConfigType.AddressableConfig, config =>
        {
            _config = config;
            QZRZirnManagerObject.Instance.StartRoutine(LoadBundles().Then(onComplete));
        });

    /// <summary>A dormant object, or null when no bundle held one of that name.</summary>
    public QZRAddressableObject? GetAddressablePrefab(QZRAddressableName addressableName) =>
        _loadedAddressables.GetValueOrDefault(addressableName);

    private IEnumerable<Wait> LoadBundles()
    {
        // A null config yields no entries, so the routine ends without a download.
        foreach (var entry in _config?.AddressableConfigs ?? [])
        {
            // Declared inside the loop, so each callback ends only its own wait.
            var ended = false;
            QZRManager.Instance.StorageManager.GetStorageObjectWithUrlAsync<byte[]>(entry.DownloadUrl, download =>
            {
                Open(entry, download ?? []);
                // Set after Open, so the next download starts only once this bundle's objects are
                // stored.
                ended = true;
            });
            while (!ended)
                yield return Wait.NextFrame;
        }
    }

    private void Open(AddressableConfig entry, byte[] download)
    {
        if (QZRJson.ReadOrNull<Bundle>(Encoding.UTF8.GetString(download))?.Objects is not { } objects)
        {
            QZRManager.Instance.CrashManager.LogExceptionHandling($"The bundle of {entry.AddressableName} could not be loaded.");
            return;
        }

        foreach (var item in objects)
        {
            // Enum.Parse would also accept numeric text such as "1"; matching against the declared
            // names, case included, keeps that out.
            if (item is { Name: { } name, AddressableName: { } mark } && Enum.GetNames<QZRAddressableName>().Contains(name))
            {
                var marked = new SceneObject(name).Add(new QZRAddressableObject { AddressableName = mark });
                // Keyed by Name, not by the mark; a repeated name replaces the earlier entry.
                _loadedAddressables[Enum.Parse<QZRAddressableName>(name)] = marked;
            }
        }
    }

    private sealed record Bundle(BundleObject?[]? Objects);

    private sealed record BundleObject(string? Name, QZRAddressableName? AddressableName);
}
