/*
 * Makes saving fail by a full disk, a read-only folder or failing backend updates, and checks the
 * notice, the question on closing the window and what the next start finds. Each test begins in
 * the lobby at level 4 with working storage and breaks it only then. CloseWindow returns false
 * when the question holds the game open. Where the trouble ends, the test goes on to show that the
 * kept progress is stored.
 */
using System.Runtime.Versioning;
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Playtest.Bots;
using QZR.Services;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Core;

/// <summary>While progress cannot be stored, the player is told on every screen, and closing the window asks before it loses any.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SaveTroubleTests : IDisposable
{
    private readonly TroubledFolder _folder = new();
    private readonly Driver _game;

    public SaveTroubleTests() => _game = new Driver(new() { DataFolder = _folder.Path }).InLobbyAt(4);

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void On_a_full_disk_a_claim_is_named_on_quitting_and_stored_once_after_a_second_try()
    {
        // When Fill returns an exception, each backend update is made to fail with it as the
        // cause, so the game meets the same error through the hook.
        if (_folder.Fill() is { } full)
        {
            _game.BeforeBackendCall = call =>
                call.Operation == BackendOperation.Update ? Task.FromException(new ServiceException("Full.", full)) : null;
        }

        var before = (_game.Game.ScoreManager.GetScore(Coin), _game.Game.ScoreManager.GetScore(Gem));
        _game.Game.MailManager.TryClaimDailyMail();
        var claimed = (_game.Game.ScoreManager.GetScore(Coin), _game.Game.ScoreManager.GetScore(Gem));
        // Makes sure the claim paid something; otherwise equal balances at the end would prove
        // nothing.
        Assert.NotEqual(before, claimed);

        _game.RunUntil(() => _game.IsShown("SaveNotice"), "the notice", timeout: 20);
        Assert.Equal("Your progress is not being saved: the disk is full.", _game.TextOf("SaveNotice/Headline"));
        Assert.Contains("it saves by itself", _game.TextOf("SaveNotice/Advice"));
        Assert.False(_game.CloseWindow());
        Assert.Contains("coins, gems and keys", _game.TextOf("QuitQuestion/Losses"));
        Assert.Contains("mail", _game.TextOf("QuitQuestion/Losses"));

        _folder.Empty();
        // Both sources of failure must be gone before the second try, or the game would stay open.
        _game.BeforeBackendCall = null;
        _game.Tap("QuitQuestion/Try again");
        Assert.False(_game.IsRunning);

        _game.Start();
        Assert.True(_game.Game.MailManager.GetIsClaimedDaily());
        // Equal to the balances right after the claim, so the reward was neither lost nor paid
        // twice.
        Assert.Equal(claimed, (_game.Game.ScoreManager.GetScore(Coin), _game.Game.ScoreManager.GetScore(Gem)));
    }

    [Fact]
    public void A_setting_changed_in_a_read_only_folder_is_told_and_kept_once_the_folder_can_be_written()
    {
        _folder.MakeReadOnly();
        _game.Game.SettingsManager.SetSettingIsOn(QZRSettingsType.Music, false);
        _game.Run(1);
        Assert.Equal("Your settings are not being saved: the game's folder cannot be written to.", _game.TextOf("SaveNotice/Headline"));

        // The one question comes again at a second attempt, and playing on closes it.
        Assert.False(_game.CloseWindow());
        Assert.Contains("sound settings", _game.TextOf("QuitQuestion/Losses"));
        _game.Tap("QuitQuestion/Close");
        Assert.False(_game.IsShown("QuitQuestion"));

        _folder.MakeWritable();
        // Nothing is tapped or changed here: the setting has to be saved by a retry of the game's
        // own, after which the window closes without a question.
        _game.Run(20);
        Assert.False(_game.IsShown("SaveNotice"));
        Assert.True(_game.CloseWindow());
        _game.Start();
        Assert.False(_game.Game.SettingsManager.GetSettingIsOn(QZRSettingsType.Music));
    }

    [Fact]
    public void The_notice_covers_no_text_of_the_menus_pages_nor_of_the_battle()
    {
        _game.FailBackend(BackendOperation.Update);
        _game.Game.MailManager.TryClaimDailyMail();
        _game.RunUntil(() => _game.IsShown("SaveNotice"), "the notice", timeout: 20);
        foreach (var tab in new[] { "Summon tab", "Collection tab", "Lobby tab" })
        {
            _game.Tap(tab);
            _game.Run(1);
            // The tab's name is in both tuples only so that a failure says which page it was on.
            Assert.Equal((tab, ""), (tab, Covered()));
        }

        new BattleSetup(4).Enter(_game);
        // The check waits for the build phase so that the battle's own texts are on the screen.
        new BattleBot(_game).WaitForBuildPhase();
        Assert.Equal(("battle", ""), ("battle", Covered()));
    }

    // The texts under the notice that the player would read there.
    private string Covered()
    {
        var notice = _game.Find("SaveNotice");
        var area = notice.Rect!.Bounds;
        return string.Join(", ", _game.FindAll<Label>()
            .Where(label => label.Text != "" && !IsWithin(label.Owner, notice) && label.Owner.Rect!.Bounds.Overlaps(area))
            .Select(label => $"{label.Owner.Name} \"{label.Text}\""));

        // Climbs from the node through its parents and gives false once a node without a parent is
        // reached.
        static bool IsWithin(SceneObject node, SceneObject ancestor) =>
            node == ancestor || (node.Parent is { } parent && IsWithin(parent, ancestor));
    }

    [Fact]
    public void Quitting_anyway_loses_only_what_the_question_named()
    {
        // Read before the claim, since quitting anyway is expected to bring back this amount.
        var before = _game.Game.ScoreManager.GetScore(Gem);
        _game.FailBackend(BackendOperation.Update);
        _game.Game.MailManager.TryClaimDailyMail();
        Assert.False(_game.CloseWindow());
        // No cause is named here, unlike with a full disk or a read-only folder.
        Assert.Equal("Your progress is not being saved.", _game.TextOf("QuitQuestion/Headline"));
        _game.Tap("QuitQuestion/Quit anyway");
        Assert.False(_game.IsRunning);

        // Updates have to work again before the new start, or the last CloseWindow would meet the
        // question once more.
        _game.BeforeBackendCall = null;
        _game.Start();
        Assert.Equal((false, before), (_game.Game.MailManager.GetIsClaimedDaily(), _game.Game.ScoreManager.GetScore(Gem)));
        Assert.True(_game.CloseWindow());
    }
}
