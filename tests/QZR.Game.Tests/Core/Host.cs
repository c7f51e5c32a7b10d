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
        command.CommandText = "UPDATE accounts SET cheater = 1 WHERE id = $id";
        command.Parameters.AddWithValue("$id", userId);
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"{userId} has no account.");
    }
}
