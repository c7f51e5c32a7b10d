using System.Text.Json;
using QZR.Services;

namespace QZR.Core;

/// <summary>The player's progress: read once after sign-in, then queued by the managers and committed in batches.</summary>
internal sealed partial class QZRSaveDBManager
{
    public const string USERS_DATA = "users_data";
    public const string LEADER_BOARD_USERS = "leaderboard_users";
    public const string MAIN_EVENT = "main_event";
    public const string REAL_TIME_CONFIG = "real_time_config";

    private readonly IDatabase _firebaseDB = QZRManager.Platform.Backend.Database;
    private QZRSaveConfig _config = new();
    private string _userId = "";

    // The player's node as it was at start-up; null for a new player.
    private DataNode? _allUserDataJson;

    public QZRSaveDBManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetConfigAsync<QZRSaveConfig>(QZRConfigType.SaveConfig, config =>
        {
            _config = config ?? _config;
            _saveInterval = _config.SaveIntreval;
            _userId = QZRManager.Instance.AuthManager.GetFirebaseUserId();
            App.Current.Continue(_firebaseDB.ReadAsync($"{USERS_DATA}/{_userId}"), read => OnNodeRead(read, onComplete));
        });

    /// <summary>
    /// Calls back at once with the record as it was at start-up, or with null when there is none. An unreadable record counts as
    /// none, but only once its text is safe in the data folder.
    /// </summary>
    public void LoadDBData<T>(Action<T?> onComplete) where T : class, IQZRSaveDBData
    {
        var text = _allUserDataJson?[typeof(T).Name]?.RecordJson ?? "";
        T? record = null;
        try
        {
            record = text == "" ? null : QZRJson.Read<T>(text);
        }
        catch (JsonException error)
        {
            if (!TryKeepUnreadable(typeof(T).Name, text, error))
                return;
        }

        onComplete(record);
    }

    private static bool TryKeepUnreadable(string recordName, string text, JsonException error)
    {
        var folder = QZRManager.Platform.Folder;
        var problem = $"The saved record {recordName} cannot be read at {QZRJson.Describe(error)}";
        try
        {
            var file = folder.Find($"{recordName}.unreadable*").FirstOrDefault(earlier => folder.ReadText(earlier) == text);
            if (file is null)
                folder.WriteText(file = folder.UnusedName($"{recordName}.unreadable"), text);
            QZRManager.Instance.CrashManager.LogExceptionHandling($"{problem} Its text is kept as {file}.");
            return true;
        }
        catch (ServiceException failure)
        {
            QZRManager.Instance.FailStartUp($"{problem} {failure.Message}", failure, $"{problem}, and its text cannot be kept aside.");
            return false;
        }
    }

    private void OnNodeRead(Task<DataNode?> read, Action? onComplete)
    {
        // Taken for a new player's, a node that was not read would be overwritten with defaults.
        if (!read.IsCompletedSuccessfully || read.Result?.Text != null)
        {
            var cause = read.IsCompletedSuccessfully ? "It is not a set of records." : read.FailureText();
            const string Lead = "Your saved progress could not be read.";
            QZRManager.Instance.FailStartUp($"{Lead} {cause}", read.Exception, Lead);
            return;
        }

        _allUserDataJson = read.Result;
        onComplete?.Invoke();
        StartCommitting();
    }
}
