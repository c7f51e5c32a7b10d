using System.Text.Json;
using Npgsql;

namespace QZR.Playtest.Load;

/// <summary>Fills a hosted backend's public tables with made-up players, far faster than they could sign up.</summary>
internal static class LeaderboardSeed
{
    /// <summary>A level that ends in a main event, on which every made-up player has fought.</summary>
    public const int EventLevel = 10;

    public static void Fill(TempBackend server, int players)
    {
        using var connection = server.ConnectAsAdmin();
        using var insert = new NpgsqlCommand(
            $"""
            INSERT INTO qzr_private.records (path, value)
            SELECT 'leaderboard_users/' || md5(record) || '/QZRLeaderBoardData', record FROM unnest($1) AS record
            UNION ALL
            SELECT 'main_event/level_{EventLevel}/' || md5(record) || '/QZRMainEventData', json_build_object('TotalDamage', damage)::text
            FROM unnest($1, $2) AS fought (record, damage)
            """,
            connection);
        insert.Parameters.AddWithValue(Enumerable.Range(0, players).Select(player => Record(player, 1 + player % 50)).ToArray());
        insert.Parameters.AddWithValue(Enumerable.Range(0, players).Select(player => player * 7919 % 1_000_000).ToArray());
        insert.ExecuteNonQuery();
    }

    public static string Record(int player, int level) => JsonSerializer.Serialize(
        new { NameData = $"User{player}", IconTypeData = 1 + player % 10, BestLevelData = level, IsCheater = false });
}
