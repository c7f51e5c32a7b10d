namespace QZR.Core;

/// <summary>The index document: the key of the document in force for each type.</summary>
internal sealed class QZRCurrentConfigs
{
    public QZRCurrentConfig[] CurrentConfigs { get; init; } = [];
}

internal sealed class QZRCurrentConfig
{
    public QZRConfigType ConfigType { get; init; }

    public string? CurrentConfig { get; init; }
}
