/*
 * Sets the cheater flag straight in the backend's database, one overload for the SQLite file in a
 * data folder and one for a hosted PostgreSQL server. Each runs a single UPDATE and throws unless
 * exactly one row changed, so an unknown user id stops the test there instead of letting it go on
 * with an unmarked player.
 */
using Microsoft.Data.Sqlite;
using Npgsql;
using QZR.Playtest.Load;

namespace QZR.Game.Tests.Core;

/// <summary>What whoever runs the backend does by hand, in the embedded backend's file: no game can.</summary>
internal static class Host
{
    public static void MarkAsCheater(string dataFolder, string userId)
    {
        var file = Path.Combine(dataFolder, "backend.db");
        // With pooling off, disposing the connection really closes backend.db, so no handle on it
        // outlives the call.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET cheater = 1 WHERE id = $id";
        command.Parameters.AddWithValue("$id", userId);
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"{userId} has no account.");
    }

    public static void MarkAsCheater(TempBackend server, string userId)
    {
        using var connection = server.ConnectAsAdmin();
        using var command = new NpgsqlCommand("UPDATE qzr_private.accounts SET cheater = true WHERE id = $1", connection);
        command.Parameters.Add(new NpgsqlParameter { Value = userId });
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"{userId} has no account.");
    }
}
