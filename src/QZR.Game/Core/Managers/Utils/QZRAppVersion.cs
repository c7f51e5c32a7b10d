namespace QZR.Core;

internal enum QZRPlatformType
{
    None,
    Android,
    IOS,
    PC,
}

/// <summary>Which versions may run, and the pages of the store and of the terms.</summary>
internal sealed class QZRAppVersion
{
    public string? GooglePlayUrl { get; init; }

    public string? IosUrl { get; init; }

    public string? TermsOfServiceUrl { get; init; }

    /// <summary>Only the first entry counts, whatever the platform.</summary>
    public QZRPlatformVersion[] PlatformVersions { get; init; } = [];
}

internal sealed class QZRPlatformVersion
{
    public QZRPlatformType PlatformType { get; init; }

    public string[] AppVersions { get; init; } = [];

    public bool ForceUpdate { get; init; }

    public bool Maintain { get; init; }

    public string? MaintainText { get; init; }
}
