/*
 * Gives the tests short ways to the running game's managers, events, stored records and files.
 * Stored and Store go straight to the backend's database, past the game's managers, and block
 * until it is done.
 */
using QZR.Playtest;

namespace QZR.Game.Tests.Core;

/// <summary>A record that no manager touches.</summary>
internal sealed class ProbeData : IQZRSaveDBData, IQZRSavePublicDBData, IQZRSaveData
{
    public int Count;
    public string Name = "";
}

internal static class Probes
{
    public static QZRManager Hub => QZRManager.Instance;

    public static string UserId => Hub.AuthManager.GetFirebaseUserId();

    /// <summary>The payloads of an event from now on.</summary>
    public static List<object?> Heard(QZREventNames name)
    {
        var payloads = new List<object?>();
        // The listener is not removed, so the returned list goes on growing while the test runs.
        Hub.EventsManager.AddListener(name, payloads.Add);
        return payloads;
    }

    /// <summary>Runs the game until the request has called back.</summary>
    public static T Answer<T>(this Driver game, Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        game.RunUntil(() => answers.Count > 0);
        // Single fails where the request has called back more than once by the time the run stops.
        return Assert.Single(answers);
    }

    public static string? Stored(this Driver game, string path) => game.Platform.Backend.Database.ReadAsync(path).Result?.Text;

    public static void Store(this Driver game, string path, string text) => game.Platform.Backend.Database.SetAsync(path, text).Wait();

    public static string PathOf(this Driver game, string file) => Path.Combine(game.DataFolder, file);
}
