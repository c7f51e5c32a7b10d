using QZR.Services;

namespace QZR.Core;

/// <summary>The version gates. Without a version document there is neither an update nor maintenance.</summary>
internal sealed class QZRForceUpdateManager
{
    private QZRAppVersion _appVersion = new();

    public QZRForceUpdateManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetConfigAsync<QZRAppVersion>(QZRConfigType.AppVersion, document =>
        {
            _appVersion = document ?? _appVersion;
            onComplete?.Invoke();
        });

    private static Device Device => QZRManager.Platform.Device;

    private QZRPlatformVersion? Gates => _appVersion.PlatformVersions.FirstOrDefault();

    public bool GetNeedToUpdate() => Gates is { ForceUpdate: true } gates && !gates.AppVersions.Contains(Device.AppVersion);

    public bool GetIsMaintain() => Gates is { Maintain: true };

    public string GetMaintainText() => Gates?.MaintainText ?? "";

    public void OpenAppSite()
    {
        if (!Device.OpenUrl(_appVersion.GooglePlayUrl))
            QZRManager.Instance.CrashManager.LogExceptionHandling("The store page, GooglePlayUrl, could not be opened.");
    }

    /// <summary>False when there is no such web page, or no browser to show it.</summary>
    public bool OpenTermsOfService() => Device.OpenUrl(_appVersion.TermsOfServiceUrl);
}
