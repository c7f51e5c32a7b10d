using System.Text.Json.Nodes;
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Progression;

/// <summary>The real game on a folder of its own. Tests set the numbers they rely on, so that retuning the content breaks none.</summary>
public abstract class ProgressionTest : IDisposable
{
    private protected const int Knight = 1001;
    private protected const int Archer = 1002;
    private protected const int Ninja = 1005;
    private protected const int Paladin = 1009;

    private protected Driver Driver { get; } = new() { EmptyMenu = true };

    private protected static QZRGameLogic Game => QZRGameLogic.Instance;

    private protected static QZRScoreManager Scores => Game.ScoreManager;

    private protected static QZRHeroManager Heroes => Game.HeroManager;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The payloads of the event, from now on.</summary>
    private protected static List<object?> Hear(QZREventNames eventName)
    {
        var payloads = new List<object?>();
        QZRManager.Instance.EventsManager.AddListener(eventName, payloads.Add);
        return payloads;
    }

    private protected static void Raise(QZREventNames eventName, object? payload = null) =>
        QZRManager.Instance.EventsManager.InvokeEvent(eventName, payload);

    /// <summary>Replaces top-level fields of a shipped document with the JSON given for them.</summary>
    private protected void Configure(QZRConfigType type, params (string Field, string Json)[] fields)
    {
        foreach (var (field, json) in fields)
            Driver.EditDocument(type, document => document[field] = JsonNode.Parse(json));
    }

    /// <summary>The record's text in the database, as of the last commit.</summary>
    private protected string? Stored<T>()
    {
        var path = $"{QZRSaveDBManager.USERS_DATA}/{QZRManager.Instance.AuthManager.GetFirebaseUserId()}/{typeof(T).Name}";
        return Driver.Platform.Backend.Database.ReadAsync(path).Result?.Text;
    }

    /// <summary>Exactly these problems were reported since the last time this was asked.</summary>
    private protected void AssertReported(params string[] messages)
    {
        Assert.Equal(messages.Select(message => QZRCrashManager.ExceptionPrefix + message), Driver.CrashReports);
        Driver.CrashReports.Clear();
    }
}
