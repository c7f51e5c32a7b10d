/*
 * Checks what a reader gets from the public tables, the leaderboard and the main event, when some
 * records are damaged or the read itself fails. One test writes as a first player, quits, and
 * reads the same database as a second player; the other steers the outcome of the backend's reads.
 */
using QZR.Playtest;
using QZR.Services;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class PublicRecordTests : IDisposable
{
    private readonly Driver _game = Driver.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnePlayersUnreadableRecordDoesNotHideAnothers()
    {
        const string Name = "A \"quoted\" \\ name";
        // Kept now, because UserId stands for the second player once the other game has booted.
        var rival = UserId;
        new ProbeData { Name = Name }.SaveLeaderBoardDB();
        Hub.SaveDBManager.ForceSaveMainEventDB(3, new ProbeData { Count = 7 });
        Hub.SaveDBManager.ForceSaveMainEventDB(4, new ProbeData());
        // Level 4 is saved and removed again, so it must not come back as an empty level.
        Hub.SaveDBManager.RemoveSaveMainEventDB(4, rival);
        _game.Quit();

        using var other = Driver.Boot(new() { Platform = options => options with { Backend = _game.PathOf("backend.db") } });
        other.Store($"leaderboard_users/{UserId}/ProbeData", "not a record");
        other.Store($"main_event/level_5/{UserId}/ProbeData", "not a record");
        var (id, record) = Assert.Single(other.Answer<Dictionary<string, ProbeData>?>(Hub.SaveDBManager.LoadAllUserData)!);
        Assert.Equal((rival, Name), (id, record.Name));
        var levels = other.Answer<Dictionary<string, Dictionary<string, ProbeData>>?>(Hub.SaveDBManager.LoadAllMainEventUserData)!;
        // Level 5 holds only an unreadable record and level 4 nothing, so both are left out.
        Assert.Equal(["level_3"], levels.Keys);
        Assert.Equal(7, levels["level_3"][rival].Count);
    }

    [Theory]
    [InlineData("empty", true, 0)]
    [InlineData("failed", false, 1)]
    [InlineData("cancelled", false, 0)]
    public void AFailedReadIsNotAnEmptyOne(string outcome, bool succeeds, int reports)
    {
        if (outcome == "failed")
            _game.FailBackend(BackendOperation.Read);
        if (outcome == "cancelled")
            _game.BeforeBackendCall = _ => Task.FromCanceled(new CancellationToken(true));
        var own = _game.Answer<(ProbeData?, bool)>(done =>
            Hub.SaveDBManager.GetLeaderBoardDBData<ProbeData>((record, wasRead) => done((record, wasRead))));
        Assert.Equal((null, succeeds), own);
        // An empty table gives a dictionary with no entries, while a failed or cancelled read
        // gives null. In the "failed" case both reads fail, yet one crash report is expected.
        Assert.Equal(succeeds ? 0 : null, _game.Answer<Dictionary<string, ProbeData>?>(Hub.SaveDBManager.LoadAllUserData)?.Count);
        Assert.Equal(reports, _game.CrashReports.Count);
    }
}
