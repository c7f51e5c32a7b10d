using System.Text.Json;
using QZR.Services;

namespace QZR.Core;

/// <summary>Fetches the configuration documents once and serves them by type. A document arrives a frame after it is asked for.</summary>
internal sealed class QZRConfigManager
{
    public const string IndexKey = "current_configs_1";

    private readonly IRemoteConfig _remote = QZRManager.Platform.Backend.Config;
    private readonly Action? _onInit;
    private QZRCurrentConfigs? _config;

    // Why there is no index, for the panel of the first manager that cannot do without its document.
    private string? _indexFault;

    public QZRConfigManager(Action? onComplete)
    {
        _onInit = onComplete;
        _remote.SetDefaults(new Dictionary<string, string>());
        App.Current.Continue(_remote.FetchAsync(TimeSpan.Zero), _ => App.Current.Continue(_remote.ActivateAsync(), _ => ReadIndex()));
    }

    /// <summary>For a document that the game cannot do without: a missing or faulty one ends start-up, and there is no callback.</summary>
    public void GetRequiredConfigAsync<T>(QZRConfigType configType, Action<T> onComplete) where T : class
    {
        if (GetConfigName(configType) is { Length: > 0 } key)
            Deliver(key, onComplete, cause => QZRManager.Instance.FailStartUp(cause));
        else
            QZRManager.Instance.FailStartUp(_indexFault ?? $"{IndexKey}: CurrentConfigs names no document for {configType}.");
    }

    /// <summary>A missing or faulty document is reported and answered with null, at once.</summary>
    public void GetConfigAsync<T>(QZRConfigType configType, Action<T?> onComplete) where T : class
    {
        if (GetConfigName(configType) is { Length: > 0 } key)
            GetConfigAsync(key, onComplete);
        else
            onComplete(null);
    }

    public void GetConfigAsync<T>(string configID, Action<T?> onComplete) where T : class => Deliver<T>(configID, onComplete, fault =>
    {
        Report(fault);
        onComplete(null);
    });

    public string? GetConfigName(QZRConfigType configType)
    {
        var entry = _config?.CurrentConfigs.FirstOrDefault(entry => entry?.ConfigType == configType);
        if (entry is null)
            Report($"No config found for type: {configType}");
        return entry?.CurrentConfig;
    }

    /// <summary>Reads a document from the texts among the application's own resources, at once.</summary>
    public void GetConfigOfflineAsync<T>(string configID, Action<T?> onComplete) where T : class
    {
        var resources = App.Current.Resources;
        var text = resources.Paths
            .Where(path => Path.GetFileName(path).Equals(configID, StringComparison.OrdinalIgnoreCase))
            .Select(resources.Load<string>)
            .FirstOrDefault(text => text != null);
        T? document = null;
        try
        {
            if (text is null)
                Console.Error.WriteLine($"No file named '{configID}' found in any subfolder of Resources.");
            else
                document = QZRJson.ReadDocument<T>(text);
        }
        catch (JsonException error)
        {
            Console.Error.WriteLine($"Deserialization failed: {error.Message}\n{error.StackTrace}");
        }

        onComplete(document);
    }

    private static void Report(string message) => QZRManager.Instance.CrashManager.LogExceptionHandling(message);

    private void ReadIndex() => Deliver<QZRCurrentConfigs>(IndexKey, index =>
    {
        _config = index;
        _onInit?.Invoke();
    }, fault =>
    {
        Report(_indexFault = fault);
        _onInit?.Invoke();
    });

    private void Deliver<T>(string key, Action<T> onComplete, Action<string> onFault) where T : class
    {
        if (Parse<T>(key, out var fault) is { } document)
            QZRZirnManagerObject.Instance.WaitForFrame(() => onComplete(document));
        else
            onFault(fault);
    }

    private T? Parse<T>(string key, out string fault) where T : class
    {
        fault = $"Config with ID '{key}' not found or is null.";
        if (_remote.GetString(key) is not { Length: > 0 } text)
            return null;
        try
        {
            var document = QZRJson.ReadDocument<T>(text);
            string[] faults = [.. (document as IQZRCheckedConfig)?.FindFaults() ?? []];
            fault = $"Config with ID '{key}' is faulty: {string.Join(' ', faults)}";
            return faults.Length == 0 ? document : null;
        }
        catch (JsonException error)
        {
            fault = $"Config with ID '{key}' cannot be read at {QZRJson.Describe(error)}";
            return null;
        }
    }
}
