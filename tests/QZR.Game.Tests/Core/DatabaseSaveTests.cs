/*
 * Checks that player records queued for saving reach the backend, whatever interrupts them. Tests
 * queue a ProbeData record with a recognisable count, force or await a commit, and read the stored
 * count straight from the backend. The driver's hook before backend calls lets a test hold, fail
 * or count operations. Save manager and user id belong to the running game, so they must be
 * fetched again after a restart, as the helpers do on each call.
 */
using Microsoft.Data.Sqlite;
using QZR.Playtest;
using QZR.Services;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class DatabaseSaveTests : IDisposable
{
    /// <summary>
    /// Tenth-second frames keep the long waits short, and the narrow span from 30 to 32 lets the
    /// interval reach its maximum within a few commits.
    /// </summary>
    private readonly Driver _game = new Driver(new() { FrameSeconds = 0.1f }) { EmptyMenu = true }
        .SetDocument(QZRConfigType.SaveConfig, """{ "SaveIntreval": 30, "MaxSaveIntreval": 32 }""")
        .Start();

    private static string ProbePath => $"users_data/{UserId}/ProbeData";

    /// <summary>
    /// Null when the record is absent or cannot be read, so comparing it with a count simply fails
    /// until a commit has arrived.
    /// </summary>
    private int? StoredCount => QZRJson.ReadOrNull<ProbeData>(_game.Stored(ProbePath))?.Count;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheIntervalGrowsToItsMaximum()
    {
        var commits = new List<double>();
        var start = _game.App.Time.RealNow;
        for (var count = 1; count <= 4; count++)
        {
            Queue(count);
            _game.RunUntil(() => StoredCount == count, timeout: 40);
            commits.Add(_game.App.Time.RealNow - start);
        }

        // The first interval was already running when the start was noted, hence the range. After
        // it the gaps grow by one second and stop at 32; rounding removes the error of the frame
        // length.
        Assert.InRange(commits[0], 28, 30);
        Assert.Equal([31, 32, 32], commits.Skip(1).Zip(commits, (next, last) => Math.Round(next - last)));
    }

    /// <summary>
    /// The held commit carries 2, the later of the two queued values. The commit for 3 finds it
    /// still under way and does nothing, yet 3 must stay queued for the next one.
    /// </summary>
    [Fact]
    public void ACommitDuringAnotherIsSkippedAndNothingIsLost()
    {
        var flight = HoldNextUpdate();
        Queue(1);
        Queue(2);
        Commit();
        Queue(3);
        Commit();
        flight.SetResult();
        _game.Step();
        Assert.Equal(2, StoredCount);
        Commit();
        Assert.Equal(3, StoredCount);
    }

    [Fact]
    public void AFailedCommitIsReportedAndSentAgain()
    {
        _game.FailBackend(BackendOperation.Update, "users_data");
        var record = new ProbeData { Count = 1 };
        record.SaveDBData();
        // The change after queueing must not be saved: the record is captured by SaveDBData, so 1
        // is stored in the end, not 99. The second commit resends it without a new call to queue
        // it.
        record.Count = 99;
        Commit();
        Assert.Equal(["QZR LogException:The backend is down."], _game.CrashReports);
        _game.BeforeBackendCall = null;
        Commit();
        Assert.Equal(1, StoredCount);
    }

    [Fact]
    public void PausesCommitOnceInFiveSeconds()
    {
        // One second away and three of play put the pauses about four seconds apart. The second
        // comes within five seconds of the first commit and stores nothing; the third, at about
        // eight, stores 3.
        foreach (var (count, stored) in new[] { (1, 1), (2, 1), (3, 3) })
        {
            Queue(count);
            _game.Minimise(TimeSpan.FromSeconds(1));
            Assert.Equal(stored, StoredCount);
            _game.Run(3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingDuringACommitLosesNothing(bool commitEnds)
    {
        var flight = HoldNextUpdate();
        Queue(1);
        Commit();
        Queue(2);
        // Quitting blocks this thread while it waits, so the held update has to be completed from
        // another one. With zero patience it never completes, and the queued 2 must survive all
        // the same, at the price of a report.
        if (commitEnds)
            Task.Delay(30).ContinueWith(_ => flight.SetResult(), TaskScheduler.Default);
        Hub.SaveDBManager.QuitPatience = commitEnds ? TimeSpan.FromMinutes(1) : TimeSpan.Zero;
        _game.Restart();
        Assert.Equal(2, Load()!.Count);
        Assert.Equal(commitEnds, _game.CrashReports.Count == 0);
    }

    [Fact]
    public void AnUpdateThatClosingStoppedWaitingForDoesNotSettleTheNextWhenItEnds()
    {
        var abandoned = HoldNextUpdate();
        Queue(1);
        Hub.SaveDBManager.QuitPatience = TimeSpan.Zero;
        Hub.SaveDBManager.CommitAndWait();
        var next = HoldNextUpdate();
        Queue(2);
        Commit();
        abandoned.SetResult();
        _game.Step();
        // The end of the abandoned update must not count as the end of the one now under way. If
        // it did, this commit would go out at once and 3 would be stored where 2 is expected.
        Queue(3);
        Commit();
        next.SetResult();
        _game.Step();
        Assert.Equal(2, StoredCount);
        Commit();
        Assert.Equal(3, StoredCount);
    }

    [Fact]
    public void AnUnreadableRecordIsKeptBeforeDefaultsReplaceIt()
    {
        _game.Store(ProbePath, """{"Count":"many"}""");
        _game.Restart();
        Assert.Null(Load());
        // The second load must neither find the damaged record readable nor keep a second copy: a
        // single file with the exact old text is expected.
        Assert.Null(Load());
        Assert.Equal("""{"Count":"many"}""", File.ReadAllText(Assert.Single(Directory.GetFiles(_game.DataFolder, "ProbeData*"))));
        Assert.Contains("ProbeData cannot be read at Count", _game.CrashReports[0]);
    }

    [Fact]
    public void AFailedReadAtStartUpWritesNothing()
    {
        Queue(5);
        _game.Quit();
        var updates = 0;
        _game.BeforeBackendCall = call =>
        {
            updates += call.Operation == BackendOperation.Update ? 1 : 0;
            // Reads are cancelled, so the game cannot know what is stored. Writing defaults at
            // that point would wipe the 5, which is why the updates are counted until after the
            // quit.
            return call.Operation == BackendOperation.Read ? Task.FromCanceled(new CancellationToken(true)) : null;
        };
        _game.StopsOn("FailurePanel");
        _game.Quit();
        Assert.Equal(0, updates);
        _game.BeforeBackendCall = null;
        _game.Start();
        Assert.Equal(5, Load()!.Count);
    }

    [Fact]
    public void AnUnreadableRecordThatCannotBeKeptEndsStartUpAndStaysInPlace()
    {
        var path = $"users_data/{UserId}/QZRHeroData";
        // Pending saves go out first, so that none of them overwrites the damaged text stored
        // next.
        Commit();
        _game.Store(path, "damaged");
        // A directory under the name of the copy keeps that file from being created. The commit
        // after the stop then shows that the damaged record is not replaced.
        Directory.CreateDirectory(_game.PathOf("QZRHeroData.unreadable.new"));

        _game.StopsOn("FailurePanel");
        Commit();

        Assert.Contains("QZRHeroData cannot be read", _game.TextOf("Cause"));
        Assert.Equal("damaged", _game.Stored(path));
    }

    [Fact]
    public void ANodeThatIsNoSetOfRecordsIsNotTakenForANewPlayers()
    {
        var node = $"users_data/{UserId}";
        _game.Quit();
        // The game has quit, so the database can be changed from outside. Pooling is off so that
        // disposing the connection really closes the file before the next start.
        using (var database = new SqliteConnection($"Data Source={_game.PathOf("backend.db")};Pooling=false"))
        {
            database.Open();
            using var damage = new SqliteCommand($"DELETE FROM records; INSERT INTO records VALUES ('{node}', NULL, 'damaged')", database);
            damage.ExecuteNonQuery();
        }

        _game.StopsOn("FailurePanel");

        Assert.Contains("not a set of records", _game.TextOf("Cause"));
    }

    private static void Queue(int count) => new ProbeData { Count = count }.SaveDBData();

    private ProbeData? Load() => _game.Answer<ProbeData?>(Hub.SaveDBManager.LoadDBData);

    /// <summary>
    /// The step after the forced commit gives the game a frame in which to handle the outcome.
    /// </summary>
    private void Commit()
    {
        Hub.SaveDBManager.ForceCommitPendingSaves();
        _game.Step();
    }

    /// <summary>
    /// Call it before the commit it should catch. The hook lets other operations pass with null and
    /// removes itself at the first update, so a later update runs freely while this one waits for
    /// the caller to complete the returned source.
    /// </summary>
    private TaskCompletionSource HoldNextUpdate()
    {
        var flight = new TaskCompletionSource();
        _game.BeforeBackendCall = call =>
        {
            if (call.Operation != BackendOperation.Update)
                return null;
            _game.BeforeBackendCall = null;
            return flight.Task;
        };
        return flight;
    }
}
