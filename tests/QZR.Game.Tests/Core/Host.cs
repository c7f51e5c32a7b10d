using Microsoft.Data.Sqlite;

namespace QZR.Game.Tests.Core;

/// <summary>What whoever runs the backend does by hand, in the embedded backend's file: no game can.</summary>
internal static class Host
{
    public static void MarkAsCheater(string dataFolder, string userId)
    {
        var file = Path.Combine(dataFolder, "backend.db");
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE records SET value = json_set(value, '$.IsCheater', json('true')) WHERE path = $path";
        command.Parameters.AddWithValue("$path", $"leaderboard_users/{userId}/QZRLeaderBoardData");
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"{userId} has no leaderboard record.");
    }
}
