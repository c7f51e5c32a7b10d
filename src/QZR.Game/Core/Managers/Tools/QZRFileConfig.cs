namespace QZR.Core;

internal enum QZRFileType
{
    None,
    Image,
    Bundle,
    Json,
}

/// <summary>The files of the backend's storage that the device should hold.</summary>
internal sealed class QZRFileConfig
{
    public FileConfig[] FileConfigs { get; init; } = [];
}

internal sealed class FileConfig
{
    public string FileName { get; init; } = "";

    public string StoragePath { get; init; } = "";

    public string Version { get; init; } = "";

    public QZRFileType FileType { get; init; }
}
