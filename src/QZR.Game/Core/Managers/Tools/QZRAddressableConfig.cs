/*
 * Describes downloadable bundles as entries that tie an enum name to a storage file name and a
 * download address. Properties left unset keep empty defaults.
 */
namespace QZR.Core;

internal enum QZRAddressableName
{
    None,
    TestAddressablesPrefab,
}

/// <summary>The bundles of downloadable content.</summary>
internal sealed class QZRAddressableConfig
{
    public AddressableConfig[] AddressableConfigs { get; init; } = [];
}

internal sealed class AddressableConfig
{
    public QZRAddressableName AddressableName { get; init; }

    public string StorageFileName { get; init; } = "";

    public string DownloadUrl { get; init; } = "";
}
