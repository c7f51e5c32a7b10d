/*
 * Sends a main-event result for a player marked as a cheater and checks that the refusal is told
 * once, logged with its reason, and leaves other progress alone. Meeting chooses whether the
 * refusal comes on sending, at the next start or at the next commit; the last two first queue the
 * result with the server down. A second test measures whether the notice's headline has room for
 * its possible texts.
 */
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Playtest.Load;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

/// <summary>What the server refuses for good is told once, as over, with its reason in the log, and holds back nothing else.</summary>
public sealed class RefusedProgressTests : IDisposable
{
    /// <summary>
    /// The server's own reason, looked for in the crash reports; the notice shows a different text.
    /// </summary>
    private const string Marked = "A player marked as a cheater takes no part in the main event.";

    private TempBackend? _server;
    private Driver _game = null!;

    public enum Meeting
    {
        /// <summary>The result is refused as it is sent.</summary>
        Online,

        /// <summary>It waited on this device while the server was down, and is refused at the next start.</summary>
        AtTheNextStart,

        /// <summary>It waited on this device, and is refused at the next commit, which stores the rest.</summary>
        AtTheNextCommit,
    }

    public void Dispose()
    {
        _game.Dispose();
        _server?.Dispose();
    }

    [Theory]
    [InlineData(false, Meeting.Online)]
    [InlineData(true, Meeting.Online)]
    [InlineData(true, Meeting.AtTheNextStart)]
    [InlineData(true, Meeting.AtTheNextCommit)]
    public void A_result_of_a_marked_player_is_told_as_not_kept_and_nothing_else_is(bool hosted, Meeting meeting)
    {
        _server = hosted ? new TempBackend() : null;
        _game = new Driver(new() { Platform = options => _server?.Options(options) ?? options }).InLobbyAt(6);
        var red = false;
        // Gathered over each frame from here on, so a red notice that shows for only a moment
        // between two checks still fails the test at the end.
        _game.AfterFrame += () => red |= _game.IsShown("SaveNotice/Unsaved");
        if (meeting == Meeting.Online)
        {
            Mark();
            _game.Game.MainEventManager.UpdateMainEventTable(5, new() { TotalDamage = 14_258 });
        }
        else
        {
            _server!.Stop();
            _game.Game.MainEventManager.UpdateMainEventTable(5, new() { TotalDamage = 14_258 });
            // The claim waits together with the result that will be refused. It is the other
            // progress that must still be stored, as checked after the last restart.
            _game.Game.MailManager.TryClaimDailyMail();
            QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
            _game.RunUntil(() => _game.IsShown("SaveNotice/Kept"), "the kept notice", timeout: 20);
            if (meeting == Meeting.AtTheNextStart)
                Assert.True(_game.CloseWindow());
            // The server must be up before Mark, which connects to it, and the player must be
            // marked before the waiting result is sent, or it would be accepted.
            _server.Start();
            Mark();
            if (meeting == Meeting.AtTheNextStart)
                _game.Start();
            else
                QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        }

        _game.RunUntil(() => _game.IsShown("SaveNotice/Let go"), "the notice of what was let go", timeout: 20);
        Assert.Equal(
            ("Not kept: main-event results.", "The server refused only that."),
            (_game.TextOf("SaveNotice/Headline"), _game.TextOf("SaveNotice/Advice")));
        Assert.Contains(_game.CrashReports, report => report.Contains(Marked));
        // A refusal for good does not count as a commit that failed, so nothing is left to retry.
        Assert.Null(QZRManager.Instance.SaveDBManager.CommitFailure);

        // It goes by itself, and is not told again.
        _game.Run(QZRSaveNoticeUIComponent.LetGoSeconds + 1);
        Assert.False(_game.IsShown("SaveNotice"));
        // Another commit would send the result again if it were still waiting, and the notice
        // would return.
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        _game.Run(5);
        Assert.False(_game.IsShown("SaveNotice"));
        Assert.False(red);
        Assert.Null(_game.Stored($"main_event/level_5/{UserId}/{nameof(QZRMainEventData)}"));
        // Only the cases that waited on this device claimed the mail.
        if (meeting != Meeting.Online)
        {
            _game.Restart();
            Assert.True(_game.Game.MailManager.GetIsClaimedDaily());
        }
    }

    [Fact]
    public void The_notice_names_any_two_kinds_of_progress_whole()
    {
        _game = Driver.Boot();
        var notice = App.Slot<QZRSaveNoticeUIComponent>()!;
        notice._notice.SetActive(true);
        // Reflection finds the record types, so a new one is measured without a change here.
        string[] records = [.. typeof(QZRSaveDBManager).Assembly.GetTypes()
            .Where(type => typeof(IQZRSaveDBData).IsAssignableFrom(type) || typeof(IQZRSavePublicDBData).IsAssignableFrom(type)
                || typeof(IQZRSaveData).IsAssignableFrom(type))
            .Select(type => type.Name)];
        var cut = new List<string>();
        // Each type is paired with each, itself included and in both orders. With 21 types that
        // makes 441 pairs and 882 headlines, since each pair is also tried with a third entry.
        foreach (var (first, second) in records.SelectMany(first => records.Select(second => (first, second))))
        {
            foreach (var told in new[] { QZRTroubleWords.LetGoHeadline([first, second]), QZRTroubleWords.LetGoHeadline([first, second, "More"]) })
            {
                notice._headline.Text = told ?? "";
                // A frame has to pass before IsCut reflects the new text.
                _game.Step();
                if (notice._headline.IsCut)
                    cut.Add(told!);
            }
        }

        notice._advice.Text = QZRTroubleWords.LetGoAdvice;
        _game.Step();
        // Guards the search itself: if the filter found no types, nothing would be measured and
        // the next check would pass for nothing.
        Assert.True(records.Length > 20, string.Join(", ", records));
        Assert.Empty(cut.Distinct());
        Assert.False(notice._advice.IsCut);
    }

    /// <summary>
    /// The mark goes into whichever backend the game uses: the server if there is one, otherwise
    /// the file in the data folder.
    /// </summary>
    private void Mark()
    {
        if (_server is null)
            Host.MarkAsCheater(_game.DataFolder, UserId);
        else
            Host.MarkAsCheater(_server, UserId);
    }
}
