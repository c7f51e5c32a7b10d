namespace QZR.Core;

/// <summary>A time service, known by the format of its answer. None is the device's clock.</summary>
internal enum QZRURLType
{
    None,
    WorldTimeApi,
    TimeApi,
    GoogleScript,
}

/// <summary>The time services, and which of them is in force.</summary>
internal sealed class QZRDateTimeConfig
{
    public QZRURLType ActiveURLType { get; init; }

    public DateTimeConfig[] DateTimeConfigs { get; init; } = [];
}

internal sealed class DateTimeConfig
{
    public string URL { get; init; } = "";

    public QZRURLType URLType { get; init; }
}
