namespace QZR.Core;

/// <summary>Reads the list of downloadable files; start-up does not create it.</summary>
internal sealed class QZRLocalFileManager
{
    private QZRFileConfig? _config;

    public QZRLocalFileManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetConfigAsync<QZRFileConfig>(QZRConfigType.FileConfig, config =>
        {
            _config = config;
            onComplete?.Invoke();
        });

    /// <summary>Everything that the game needs ships with it.</summary>
    public bool HasMissingOrOutdatedRequiredFiles() => false;
}
