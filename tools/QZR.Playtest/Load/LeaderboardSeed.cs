using System.Text.Json;
using Npgsql;

namespace QZR.Playtest.Load;

/// <summary>Fills a hosted backend's leaderboard with made-up players, far faster than they could sign up.</summary>
internal static class LeaderboardSeed
{
    public static void Fill(TempBackend server, int players)
    {
        using var connection = server.ConnectAsAdmin();
        using var insert = new NpgsqlCommand(
            """
            INSERT INTO qzr_private.records (path, value)
            SELECT 'leaderboard_users/' || md5(record) || '/QZRLeaderBoardData', record FROM unnest($1) AS record
            """,
            connection);
        insert.Parameters.AddWithValue(Enumerable.Range(0, players).Select(player => Record(player, 1 + player % 50)).ToArray());
        insert.ExecuteNonQuery();
    }

    public static string Record(int player, int level) => JsonSerializer.Serialize(
        new { NameData = $"User{player}", IconTypeData = 1 + player % 10, BestLevelData = level, IsCheater = false });
}
