/*
 * Checks the lobby's reward windows: mail, calendars, play time, the idle chest, stage chests and
 * level chests. The tests walk from button to button, claim, and compare coins and gems before and
 * after. Walk and DoubleClick run the game for half a second after tapping so that windows can
 * open or close, and PlayUntil carries the clock on to a milestone or past midnight. The tests
 * share no state, as each has its own driver.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class RewardScreenTests : IDisposable
{
    /// <summary>
    /// Ten minutes before midnight: time enough to earn play time rewards first, and still within
    /// the reach of PlayUntil.
    /// </summary>
    private readonly Driver _game = new(new DriverOptions { Now = new DateTime(2026, 3, 4, 23, 50, 0) });

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    /// <summary>
    /// Each case gives the buttons to walk through, the one to double-click, and the coins and gems
    /// of a single payment.
    /// </summary>
    [Theory]
    [InlineData("Rewards button, Mail button", "Letter/Claim", 0, 30)]
    [InlineData("Rewards button, Calendar button", "Day 1/Claim", 0, 100)]
    [InlineData("Rewards button", "Stage chests button", 210, 40)]
    [InlineData("Login button", "Day 1/Claim", 400, 0)]
    [InlineData("Chests button", "Level chests/Claim", 180, 100)]
    public void A_double_click_pays_once_and_the_way_back_to_the_lobby_stays_open(string way, string claim, int coins, int gems)
    {
        _game.InLobbyAt(3);
        var before = Balances();
        Walk(way.Split(", "));
        DoubleClick(claim);
        Assert.Equal((before.Coins + coins, before.Gems + gems), Balances());

        // Three rounds close what is still open, the reward popup before other windows. With
        // nothing left to close, a round taps nothing.
        for (var i = 0; i < 3; i++)
            Walk(_game.IsShown("Collect rewards") ? ["Collect rewards"] : _game.IsShown("Close") ? ["Close"] : []);
        // A window can be out of sight and still catch the pointer, which would block the lobby,
        // so active widgets are searched for that.
        Assert.DoesNotContain(_game.Find("Windows").Tree(), widget => widget is { IsActive: true, Rect.CatchesPointer: true });
        Assert.False(_game.IsShown("Gained rewards"));
    }

    [Fact]
    public void A_panel_over_another_hides_the_lower_ones_window_until_it_closes()
    {
        _game.InLobbyAt(3);
        _game.Tap("Rewards button");
        _game.Tap("Mail button");
        _game.Run(0.3f);
        // The lower window is hidden by its opacity and not closed, so closing the one above has
        // to bring it back to 1.
        Assert.Equal((0f, 1f), (Window("Rewards"), Window("Mail")));

        _game.Tap("Mail/Close");
        _game.Tap("Stage chests button");
        _game.Run(1);
        Assert.Equal(0f, Window("Rewards"));

        _game.Tap("Collect rewards");
        _game.Run(0.3f);
        Assert.Equal(1f, Window("Rewards"));

        float Window(string popup) => _game.Find($"{popup}/Window").Opacity;
    }

    [Fact]
    public void The_calendar_moves_on_to_thirty_days_after_the_first_week_and_shows_a_hero_that_it_gives()
    {
        // Days 2 to 7 are claimed through the manager, which leaves only day 1 of the first week
        // to be claimed on screen.
        _game.InLobbyAt(3, game =>
        {
            for (var day = 2; day <= 7; day++)
                game.FirstWeekEventManager.TryClaimDayReward(day);
        });
        Walk("Login button", "Day 1/Claim", "Close");
        Assert.False(_game.IsShown("Login button/Dot"));
        Walk("Rewards button", "Calendar button", "First week/Day 1/Claim", "First week/Close");
        Assert.True(_game.IsShown("Login button/Dot") && _game.IsShown("Calendar button/Dot"));

        // Four restarts, each a day later, lead from day 1 to day 5.
        for (var day = 2; day <= 5; day++)
            _game.Restart(TimeSpan.FromDays(1));
        _game.WaitOutFade();
        var copies = _game.Game.HeroManager.GetHeroAmount(1002);
        Walk("Rewards button", "Calendar button", "Login gifts/Day 5/Claim");
        Assert.Equal(copies + 3, _game.Game.HeroManager.GetHeroAmount(1002));
        Assert.Equal(("Archer", "3"), (_game.TextOf("Hero name"), _game.TextOf("Hero gained/Hero reward")));
        Assert.False(_game.IsShown("Day 6/Claim"));
    }

    [Fact]
    public void A_play_time_row_opens_in_its_second_and_closes_at_midnight_when_new_mail_arrives()
    {
        _game.InLobbyAt(2);
        Assert.False(_game.IsShown("Play time button") || _game.IsShown("Chests button"));
        _game.InLobbyAt(3);
        // Claiming the letter also sets up the end of this test: the daily claim being cleared is
        // the sign that midnight has passed.
        Walk("Rewards button", "Mail button", "Letter/Claim", "Mail/Close", "Rewards/Close", "Play time button");
        // One second short of the milestone at 120 seconds, the countdown must read 1s and no row
        // may be open yet.
        PlayUntil(() => _game.Game.PlayTimeManager.GetMileStoneSecondsData() >= 119);
        Assert.Equal("Time until next reward: <color=#D1C1F8>1s</color>", _game.TextOf("Next reward"));
        Assert.Equal(0, OpenRows());

        PlayUntil(() => _game.Game.PlayTimeManager.GetMileStoneSecondsData() >= 120);
        Assert.True(OpenRows() == 1 && _game.IsShown("Play time button/Dot"));
        var before = Balances();
        DoubleClick("Milestone/Claim");
        Assert.Equal(before.Coins + 70, Balances().Coins);

        PlayUntil(() => OpenRows() == 1);
        // A second row is open and unclaimed at this point. The new day must close it and also
        // take away the Claimed mark of the first.
        PlayUntil(() => !_game.Game.MailManager.GetIsClaimedDaily());
        Assert.True(OpenRows() == 0 && !_game.IsShown("Play time button/Dot") && !_game.IsShown("Milestone/Claimed"));
        Walk("Play time/Close", "Rewards button");
        Assert.True(_game.IsShown("Mail button/Dot"));

        int OpenRows() => _game.FindAll<QZRPlayTimePrefabUIComponent>().Count(row => row._claimButton.Interactable);
    }

    [Fact]
    public void An_open_letter_gives_way_to_the_next_one_at_midnight()
    {
        _game.InLobbyAt(3);
        Walk("Rewards button", "Mail button");
        var yesterday = _game.TextOf("Subject");
        // Waiting until the third second of the new day gives the open window time to change its
        // letter.
        PlayUntil(() => _game.Calendar.Now is { Day: 5, Second: > 2 });
        Assert.NotEqual(yesterday, _game.TextOf("Subject"));
        Assert.Equal(_game.Game.MailManager.GetDailyMailConfig()!.Title, _game.TextOf("Subject"));
    }

    [Fact]
    public void The_idle_chest_stays_full_behind_the_cross_and_pays_what_it_shows_behind_the_backdrop()
    {
        _game.InLobbyAt(3).Run(2);
        _game.Restart(TimeSpan.FromHours(2)).WaitOutFade();
        var before = Balances();
        // The second click falls on the window that the first one opened and must not collect
        // anything. The cross then closes the window with the chest still full.
        DoubleClick("Idle chest button");
        Walk("Idle chest/Close");
        Assert.True(Balances() == before && _game.IsShown("Idle chest button/Dot"));

        // Just after a tick, so that nothing accrues between what is shown and what is paid.
        var seconds = _game.Game.IdleChestManager.GetIdleChestSeconds();
        _game.RunUntil(() => _game.Game.IdleChestManager.GetIdleChestSeconds() > seconds);
        _game.Tap("Idle chest button");
        var shown = (int.Parse(_game.TextOf("Idle chest/Coin reward")), int.Parse(_game.TextOf("Idle chest/Gem reward")));
        // Unlike the cross, a tap on the backdrop collects, and pays exactly the amounts read just
        // before.
        _game.Tap("Idle chest/Backdrop");
        Assert.Equal(shown, (Balances().Coins - before.Coins, Balances().Gems - before.Gems));
        Assert.False(_game.IsShown("Idle chest") || _game.IsShown("Idle chest button/Dot"));
        _game.Run(0.5f);
        Walk("Collect rewards", "Idle chest button");
        Assert.False(_game.Find<Button>("Idle chest/Collect").Interactable);

        // 6010 steps of 0.1 seconds are 601 seconds, just over ten minutes, after which the
        // emptied chest must call for attention again.
        for (var tenth = 0; tenth < 6010; tenth++)
            _game.StepBy(0.1);
        Assert.True(_game.IsShown("Idle chest button/Dot"));
    }

    [Fact]
    public void The_level_chests_open_at_the_first_to_claim_and_one_ahead_can_only_be_peeked_into()
    {
        _game.InLobbyAt(6, game => Array.ForEach([1, 2, 3], game.LevelChestManager.TryClaimChest));
        Walk("Chests button");
        var panel = _game.Find<QZRLevelChestPanelUIComponent>();
        // Three chests are claimed, so the list must open scrolled down by the height of three.
        Assert.Equal(3 * panel._chestPrefabHeight, _game.Find<ScrollView>("Level chests").Offset);
        Assert.Equal(4f / 22, panel._slider.Value, 0.001f);
        Assert.Equal(4, _game.Find("Next").GetInParents<QZRLevelChestPrefabUIComponent>()!.Owner.SiblingIndex);

        var before = Balances();
        Walk("Peek");
        Assert.Equal("360", _game.TextOf("Contents"));
        // Half a second after the first peek the contents were still up. After this one, two more
        // seconds pass and they must have gone by themselves.
        Walk("Level chests/Close", "Chests button", "Peek");
        _game.Run(2);
        Assert.False(_game.IsShown("Contents"));
        Assert.Equal(before, Balances());
    }

    private (int Coins, int Gems) Balances() =>
        (_game.Game.ScoreManager.GetScore(QZRScoreType.Coin), _game.Game.ScoreManager.GetScore(QZRScoreType.Gem));

    private void Walk(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            _game.Tap(button);
            _game.Run(0.5f);
        }
    }

    /// <summary>
    /// Both taps use the point found before the first, so the second lands there even if the button
    /// has closed or something now covers it.
    /// </summary>
    private void DoubleClick(string button)
    {
        var point = _game.PointOf(_game.Find(button));
        _game.Tap(point);
        _game.Tap(point);
        _game.Run(0.5f);
    }

    /// <summary>
    /// Gives up after 2000 steps of half a second, 1000 seconds of game time. Two more steps let
    /// the screen catch up, and the condition must still hold after them, so it may not be one that
    /// is true only for a moment.
    /// </summary>
    private void PlayUntil(Func<bool> condition)
    {
        for (var i = 0; i < 2000 && !condition(); i++)
            _game.StepBy(0.5);
        _game.Step(2);
        Assert.True(condition());
    }
}
