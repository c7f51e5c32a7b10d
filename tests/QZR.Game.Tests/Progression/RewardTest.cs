using QZR.Gamelogic;
using QZR.Services;

namespace QZR.Game.Tests.Progression;

/// <summary>For the managers that pay rewards: small documents of the test's own, the passing of time, and rivals.</summary>
public abstract class RewardTest : ProgressionTest
{
    private protected static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private protected static string UserId => QZRManager.Instance.AuthManager.GetFirebaseUserId();

    private protected static int Balance(QZRScoreType currency) => Scores.GetScore(currency);

    private protected static QZRScoreHelper Pay(int amount, QZRScoreType currency = QZRScoreType.Gem) =>
        new() { ScoreType = currency, ScoreAmount = amount };

    private protected void Use(QZRConfigType type, object document) => Driver.SetDocument(type, QZRJson.Write(document));

    /// <summary>Lets the clock tick that many times.</summary>
    private protected void Tick(int seconds)
    {
        var until = QZRManager.Instance.TimeManager.GetCurrentDateTime().AddSeconds(seconds);
        while (QZRManager.Instance.TimeManager.GetCurrentDateTime() < until)
            Driver.StepBy(0.5);
    }

    /// <summary>The text that the backend holds at the path.</summary>
    private protected string? Stored(string path) => Driver.Platform.Backend.Database.ReadAsync(path).Result?.Text;

    /// <summary>Signs another player up, who writes one record at the path that their id gives.</summary>
    private protected string AddRival(Func<string, string> folder, object record)
    {
        using var backend = Backend.Open(Path.Combine(Driver.DataFolder, "backend.db"), PlatformOptions.Simulated(Driver.DataFolder, ""));
        var id = backend.Accounts.CreateUserAsync(new Credential($"{Guid.NewGuid():N}@example.com", "a long enough password")).Result;
        backend.Database.SetAsync($"{folder(id)}/{record.GetType().Name}", QZRJson.Write(record)).Wait();
        return id;
    }
}
