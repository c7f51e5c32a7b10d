using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Services;

namespace QZR.Game.Tests.Progression;

/// <summary>A booted game with its menu taken away, so that only the test moves the managers.</summary>
public abstract class RewardTest : IDisposable
{
    private protected static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private protected RewardTest(DriverOptions? options = null) => Game = new Driver(options);

    private protected Driver Game { get; }

    private protected static QZRGameLogic Hub => QZRGameLogic.Instance;

    private protected static string UserId => QZRManager.Instance.AuthManager.GetFirebaseUserId();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static int Balance(QZRScoreType currency) => Hub.ScoreManager.GetScore(currency);

    private protected static QZRScoreHelper Pay(int amount, QZRScoreType currency = QZRScoreType.Gem) =>
        new() { ScoreType = currency, ScoreAmount = amount };

    private protected static void Raise(QZREventNames name, object? payload = null) =>
        QZRManager.Instance.EventsManager.InvokeEvent(name, payload);

    /// <summary>Collects the payloads that the event carries from now until the next start.</summary>
    private protected static List<object?> Hear(QZREventNames name)
    {
        List<object?> heard = [];
        QZRManager.Instance.EventsManager.AddListener(name, heard.Add);
        return heard;
    }

    private protected void Use(QZRConfigType type, object document) => Game.SetDocument(type, QZRJson.Write(document));

    /// <summary>Quits if the game runs, stays away, and starts it.</summary>
    private protected void Start(TimeSpan away = default)
    {
        Game.Restart(away);
        Game.Find("MainMenu").Destroy();
    }

    /// <summary>Lets the clock tick that many times.</summary>
    private protected void Tick(int seconds)
    {
        var until = QZRManager.Instance.TimeManager.GetCurrentDateTime().AddSeconds(seconds);
        while (QZRManager.Instance.TimeManager.GetCurrentDateTime() < until)
            Game.StepBy(0.5);
    }

    /// <summary>Exactly these problems were reported since the last check.</summary>
    private protected void AssertReported(params string[] messages)
    {
        Assert.Equal(messages.Select(message => "QZR LogException:" + message), Game.CrashReports);
        Game.CrashReports.Clear();
    }

    /// <summary>The text that the backend holds at the path.</summary>
    private protected string? Stored(string path) => Game.Platform.Backend.Database.ReadAsync(path).Result?.Text;

    /// <summary>Signs another player up, who writes one record at the path that their id gives.</summary>
    private protected string AddRival(Func<string, string> folder, object record)
    {
        using var backend = Backend.Open(Path.Combine(Game.DataFolder, "backend.db"), PlatformOptions.Simulated(Game.DataFolder, ""));
        var id = backend.Accounts.CreateUserAsync(new Credential($"{Guid.NewGuid():N}@example.com", "a long enough password")).Result;
        backend.Database.SetAsync($"{folder(id)}/{record.GetType().Name}", QZRJson.Write(record)).Wait();
        return id;
    }
}
