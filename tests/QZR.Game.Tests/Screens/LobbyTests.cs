/*
 * Drives a whole game through its lobby and checks what a player meets there: the way into battle,
 * locked tabs, feature announcements and gained rewards. Each test has a driver of its own, brings
 * up the lobby at a chosen level, taps widgets by name or calls the game's managers, and lets time
 * run before it reads the screen. Dispose ends each test by requiring that the game reported no
 * crash.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class LobbyTests : IDisposable
{
    private readonly Driver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void A_new_player_goes_straight_into_the_first_battle_and_a_known_one_by_the_button()
    {
        _game.Start().Step(2);
        Assert.Equal(QZRScenes.Battle, _game.SceneIndex);

        _game.InLobbyAt(3).Run(1);
        Assert.False(_game.Game.LockManager.GetIsUnLock(QZRLockType.Summon));
        _game.Tap("Start");
        _game.Step(2);
        Assert.Equal(QZRScenes.Battle, _game.SceneIndex);
        Assert.True(_game.Game.LockManager.GetIsUnLock(QZRLockType.Summon));
    }

    [Fact]
    public void A_locked_tab_tells_its_level_and_a_shortcut_to_its_page_lands_on_the_lobby()
    {
        _game.InLobbyAt(2).Tap("Talent lock");
        Assert.Equal("Unlock Talent After Level 2", _game.TextOf("Toast"));

        _game.Tap("Collection tab");
        // Raising the event directly asks for the Talent page without its tab, which is locked
        // here. The Lobby must then be the one active page, although Collection was tapped just
        // before.
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnClickBottomPanelButton, QZRBottomButtonType.Talent);
        _game.Step(2);
        Assert.Equal(["Lobby"], _game.Find("Pages").Children.ToArray().Where(page => page.IsActive).Select(page => page.Name));
    }

    [Fact]
    public void New_features_are_announced_once_and_in_order_and_the_last_opens_its_page()
    {
        _game.InLobbyAt(2, game =>
        {
            game.SpawnManager.SetMaxLevel(2);
            game.LockManager.AddUnlockLevel();
        });
        foreach (var feature in new[] { "Talents", "Summon" })
        {
            _game.RunUntil(() => _game.IsShown("Unlock/Continue"));
            Assert.Equal($"<color=yellow>{feature}</color> unlocked!", _game.TextOf("Unlock/Feature"));
            _game.Tap("Unlock/Continue");
        }

        Assert.True(_game.IsShown("Pages/Summon"));
        // A restart must not bring the announcements back, so the fact that they were seen has to
        // outlast the session.
        _game.Restart().Run(1);
        Assert.False(_game.IsShown("Unlock"));
    }

    [Fact]
    public void Coins_alone_shower_and_mixed_gains_open_a_popup_that_adds_up_until_it_is_closed()
    {
        _game.InLobbyAt(2);
        Gain(QZRScoreType.Coin, 100);
        _game.Run(0.5f);
        Assert.True(_game.IsShown("Gains/Coin shower") && !_game.IsShown("Gained rewards"));

        Gain(QZRScoreType.Coin, 700);
        Gain(QZRScoreType.Gem, 5);
        _game.Run(0.5f);
        Gain(QZRScoreType.Coin, 800);
        _game.Run(0.5f);
        // The popup adds 700 and 800 up to 1.5K. The 100 that came alone before it went to the
        // shower, and counts only in the pill's 1.6K.
        Assert.Equal(["1.5K", "5"], _game.Find("Gained rewards/Grid").GetInTree<Label>().Where(label => label.IsRunning)
            .Select(label => label.Text));

        _game.Tap("Collect rewards");
        Assert.False(_game.IsShown("Gained rewards"));
        Assert.Equal("1.6K", _game.TextOf("Top bar/Coin pill"));

        void Gain(QZRScoreType currency, int amount) => _game.Game.ScoreManager.ChangeScoreByAmount(currency, amount);
    }
}
