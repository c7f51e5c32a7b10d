/*
 * Covers the ranking table, the weekly turn with its reward, and the player's own public record.
 * Rivals are written straight to the backend, so the game sees them only after a reload or a
 * restart. Several tests hold back or fail backend reads through the driver, then let them through
 * and check that the game catches up without losing or inventing anything. Board is looked up
 * afresh on each use because a restart replaces the game.
 */
using QZR.Gamelogic;
using QZR.Services;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

/// <summary>Starts on a Sunday, two minutes before the week turns.</summary>
public sealed class LeaderBoardTests : RewardTest
{
    /// <summary>
    /// The clock and the reward document are set before the start, so that start-up already sees
    /// them. Places 1 and 2 have a reward and place 3 has none.
    /// </summary>
    public LeaderBoardTests()
    {
        Driver.Calendar.Now = new DateTime(2026, 3, 8, 23, 58, 0);
        Use(QZRConfigType.LeaderBoardConfig, new QZRLeaderBoardConfig
        {
            LeaderBoardRewardConfig =
                [new() { Min = 1, Max = 1, ScoreRewards = [Pay(100)] }, new() { Min = 2, Max = 2, ScoreRewards = [Pay(20)] }],
        });
        Driver.Start();
    }

    private static QZRLeaderBoardManager Board => Game.LeaderBoardManager;

    private static string OwnRecord => $"leaderboard_users/{UserId}/QZRLeaderBoardData";

    [Fact]
    public void TheTableKeepsTiesInArrivalOrderAndLeavesOutOtherCheatersAndEmptyRecords()
    {
        // The three kinds next to the ties are a lower level, a marked cheater and a record with
        // level 0; only the first may appear in the table.
        var (behind, cheater, _) = (AddRival(9), AddRival(50, cheats: true), AddRival(0));
        string[] tied = [AddRival(12), AddRival(12), AddRival(12), UserId];
        // The record holds the level being played, one above the highest completed: 11 is ranked
        // as 12 and so ties with three rivals.
        Game.SpawnManager.SetMaxLevel(11);
        Commit();
        // The commit above comes first, so that no pending save lands on top of this record. The
        // player is marked as a cheater too, yet stays in their own table.
        Store(new() { NameData = "Flagged", BestLevelData = 12, IsCheater = true });
        Reload();

        // Equal levels come back in ordinal order of user id, whichever rival was added first.
        Assert.Equal([.. tied.Order(StringComparer.Ordinal), behind], Board.AllPlayersData.Keys);
        Assert.Equal((true, false), (Board.GetIsCheating(cheater), Board.GetIsCheating(behind)));

        Game.SpawnManager.SetMaxLevel(12);
        Board.UpdatePlayerLeaderBoard();
        Commit();
        Assert.Equal(1, Board.GetPlayerRank());
        // The level rises from 12 to 13, while the cheater mark survives the game's own save.
        Assert.EndsWith("\"BestLevelData\":13,\"IsCheater\":true}", Stored(OwnRecord));
    }

    [Fact]
    public void TheTableIsRankedWhenReadAndTheLobbyMovesOnlyThePlayer()
    {
        var (ahead, behind) = (AddRival(20), AddRival(10));
        Game.SpawnManager.SetMaxLevel(14);
        Commit();
        Reload();
        Assert.Equal([ahead, UserId, behind], Board.AllPlayersData.Keys);

        // Level with the player ahead, the player stays behind them, as they stood; past them, first.
        Game.SpawnManager.SetMaxLevel(19);
        Board.UpdatePlayerLeaderBoard();
        Assert.Equal([ahead, UserId, behind], Board.AllPlayersData.Keys);
        Assert.Equal(2, Board.GetPlayerRank());
        Game.SpawnManager.SetMaxLevel(24);
        Board.UpdatePlayerLeaderBoard();
        Assert.Equal([UserId, ahead, behind], Board.AllPlayersData.Keys);

        // Another player's progress shows when the table is read again, not when the lobby refreshes the player's own place.
        var later = AddRival(99);
        Board.UpdatePlayerLeaderBoard();
        Assert.Equal([UserId, ahead, behind], Board.AllPlayersData.Keys);
        Commit();
        Reload();
        Assert.Equal([later, UserId, ahead, behind], Board.AllPlayersData.Keys);
    }

    /// <summary>
    /// The number of better players plus one is the place: 0 gives first place and 100 gems, 1
    /// gives second and 20, and 2 gives third, which has no reward and is reported once.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "")]
    [InlineData(1, 20, "")]
    [InlineData(2, 0, "try GetScoreHelpers, QZRScoreHelper[] == null, place = 3, fix config")]
    public void AWeekPaysOnceForThePlaceHeldOnReturn(int betterPlayers, int gems, string report)
    {
        // No week has turned yet, so this claim must pay nothing; the exact gem balance at the end
        // would show it.
        Board.TryClaimRankingReward();
        for (var i = 0; i < betterPlayers; i++)
            AddRival(5);

        // Sixteen days on from 8 March is Tuesday the 24th, in the week of Monday the 23rd.
        // Several turns were missed, but only one reward is paid. The next day lies in the same
        // week and adds nothing.
        foreach (var away in new[] { 16 * Day, Day })
        {
            Driver.Restart(away);
            Board.TryClaimRankingReward();
        }

        Assert.Equal((gems, new QZRDate(23, 3, 2026)), (Balance(Gem), Board.GetPersonalData().DateData));
        AssertReported(report == "" ? [] : [report]);
    }

    [Fact]
    public void AfterAFailedReadTheWeeklyTurnWaitsForTheNextRefresh()
    {
        AddRival(5);
        Driver.FailBackend(BackendOperation.Read, "leaderboard_users");
        Driver.Restart(Day);
        // The week has turned, but the unread table holds only the player, whose first place there
        // means nothing. RewardClaimed staying true shows that this place was not taken as last
        // week's result.
        Assert.Equal((1, true), (Board.GetPlayerRank(), Board.GetPersonalData().RewardClaimed));

        Driver.BeforeBackendCall = null;
        // Runs just past the periodic refresh, which now reads the rival and settles the week with
        // the true place, 2.
        Tick(QZRLeaderBoardManager.UPDATE_BOARD_SECONDS + 2);
        Assert.Equal((2, false), (Board.GetPersonalData().LastWeekPlace, Board.GetPersonalData().RewardClaimed));
    }

    [Fact]
    public void AWeeklyTurnDuringAReloadWaitsForTheTable()
    {
        AddRival(5);
        var answer = new TaskCompletionSource();
        // Holds every read until the answer is given, which keeps the reload open while time
        // passes.
        Driver.BeforeBackendCall = call => call.Operation == BackendOperation.Read ? answer.Task : null;
        Board.UpdateLeaderBoard(null);
        // From 23:58, 130 seconds reach ten seconds past midnight, so the week turns while the
        // table is still loading.
        Tick(130);
        Assert.Equal((QZRLeaderBoardManager.NoPlace, true), (Board.GetPlayerRank(), Board.GetPersonalData().RewardClaimed));

        answer.SetResult();
        Driver.RunUntil(() => !Board.GetPersonalData().RewardClaimed);
        Assert.Equal(2, Board.GetPersonalData().LastWeekPlace);
    }

    /// <summary>
    /// The first case only gains levels while the own record is unread; the second also picks a
    /// name. In both, the old icon and the cheater mark have to survive.
    /// </summary>
    [Theory]
    [InlineData(null, "Stored")]
    [InlineData("Chosen", "Chosen")]
    public void AFailedReadOfTheOwnRecordNeverReplacesItAndChangesFollowOnceItIsRead(string? rename, string name)
    {
        Commit();
        var stored = Store(new() { NameData = "Stored", IconTypeData = QZRIconType.MageIcon, BestLevelData = 1, IsCheater = true });
        Driver.FailBackend(BackendOperation.Read, "leaderboard_users");
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(3);
        if (rename is not null)
            Board.SetPlayerName(rename);
        Commit();
        Driver.BeforeBackendCall = null;
        // Even after a commit the backend text is unchanged, and the free rename is not yet used
        // up.
        Assert.Equal((stored, false), (Stored(OwnRecord), Board.GetPersonalData().UsedFreeChangeName));

        Reload();
        Commit();
        // After the read, the stored record is merged with the changes made meanwhile: level 4
        // from the completed 3, and the chosen name if there is one.
        Assert.Equal($$"""{"NameData":"{{name}}","IconTypeData":4,"BestLevelData":4,"IsCheater":true}""", Stored(OwnRecord));
        Assert.Equal(rename is not null, Board.GetPersonalData().UsedFreeChangeName);
    }

    [Fact]
    public void TheNameChangesOnceAndTheIconAsOftenAsThePlayerLikes()
    {
        Assert.Matches("^User[1-9][0-9]{0,3}$", Board.GetPlayerData().NameData);
        // Setting the current name again does not use up the one free change, so the second name
        // is accepted and the third refused. Its quotes and backslash also have to survive
        // storage. Icons are accepted each time.
        foreach (var (name, icon) in new[] { (Board.GetPlayerData().NameData, 1), ("Sir \"Q\" \\", 2), ("Too late", 7) })
        {
            Board.SetPlayerName(name);
            Board.SetPlayerIcon((QZRIconType)icon);
            Driver.Start();
        }

        Assert.Equal(("Sir \"Q\" \\", QZRIconType.SuccubusIcon), (Board.GetPlayerData().NameData, Board.GetPlayerData().IconTypeData));
    }

    private string AddRival(int level, bool cheats = false)
    {
        var id = AddRival(folder => $"leaderboard_users/{folder}", new QZRLeaderBoardData { BestLevelData = level });
        if (cheats)
            Core.Host.MarkAsCheater(Driver.DataFolder, id);
        return id;
    }

    /// <summary>The record as the backend keeps it: a cheater only when the host marked it so.</summary>
    private string Store(QZRLeaderBoardData record)
    {
        // Bypasses the game and writes to the database directly, then returns the text as stored
        // after any marking, so that callers can compare it exactly.
        Driver.Platform.Backend.Database.SetAsync(OwnRecord, QZRJson.Write(record)).Wait();
        if (record.IsCheater)
            Core.Host.MarkAsCheater(Driver.DataFolder, UserId);
        return Stored(OwnRecord)!;
    }

    private void Commit()
    {
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        Driver.Step(3);
    }

    private void Reload()
    {
        // The table arrives some steps later, so the driver runs until the callback reports it.
        var loaded = false;
        Board.UpdateLeaderBoard(() => loaded = true);
        Driver.RunUntil(() => loaded);
    }
}
