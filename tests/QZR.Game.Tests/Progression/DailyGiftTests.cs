/*
 * Tests the gifts tied to the calendar: daily mail, play time milestones, the first week event and
 * the login calendar. The clock starts shortly before midnight, so a tick of 200 seconds carries a
 * running game into the next day. Each test installs its document, starts the game, claims, and
 * then restarts or ticks to see what is remembered and what begins again.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

public sealed class DailyGiftTests : RewardTest
{
    /// <summary>
    /// Three minutes before midnight on the 30th. This is set before any test starts the game, so
    /// day 30 is the first day seen.
    /// </summary>
    public DailyGiftTests() => Driver.Calendar.Now = new DateTime(2026, 3, 30, 23, 57, 0);

    [Fact]
    public void MailPaysOnceADayAndADayWithoutMailPaysNothing()
    {
        Use(QZRConfigType.MailConfig, new QZRMailConfig { DailyMailConfigs = [new() { Day = 30, ScoreReward = Pay(30) }] });
        Driver.Start();
        Game.MailManager.TryClaimDailyMail();
        Driver.Restart();
        // The claim survives the restart, so the second attempt is refused and the balance stays
        // at 30.
        Game.MailManager.TryClaimDailyMail();
        AssertReported("TryClaimDailyMail, Button Should Be Disable");

        // 200 seconds pass midnight into day 31, which has no mail. The claim is reported and does
        // not mark the day as claimed.
        Tick(200);
        Game.MailManager.TryClaimDailyMail();
        AssertReported("dailyMailConfig is null, day = 31, fix it");
        Assert.Equal((30, false), (Balance(Gem), Game.MailManager.GetIsClaimedDaily()));
    }

    [Fact]
    public void PlayTimeOpensMilestonesThatPayByLevelAndStartsAgainAtMidnight()
    {
        PlayTimeConfig[] milestones =
            [.. new[] { 30, 60 }.Select(s => new PlayTimeConfig { MileStoneSeconds = s, ScoreType = Gem, Amounts = [10, 20, 30] })];
        Use(QZRConfigType.PlayTimeConfig, new QZRPlayTimeConfig { PlayTimeConfigs = milestones });
        Driver.Start();
        var playTime = Game.PlayTimeManager;
        // Starting may already have counted some seconds, so only the rest up to 29 is ticked, one
        // second short of the first milestone.
        Tick(29 - playTime.GetMileStoneSecondsData());
        playTime.TryClaimMileStoneReward(30);
        Assert.Equal((1, 0), (playTime.GetTimeToNextReward(), Balance(Gem)));
        Assert.Contains("Button should be disable", Assert.Single(Driver.CrashReports));

        Tick(1);
        playTime.TryClaimMileStoneReward(30);
        Assert.Equal((0, 10, false), (playTime.GetTimeToNextReward(), Balance(Gem), playTime.GetCanClaimAnyReward()));

        // The amount follows the highest level: level 8 selects the third amount, so 10 + 30 = 40.
        Game.SpawnManager.SetMaxLevel(8);
        Tick(31);
        playTime.TryClaimMileStoneReward(60);
        Assert.Equal((-1, 40, true), (playTime.GetTimeToNextReward(), Balance(Gem), playTime.GetIsClaimedAllRewards()));

        // About 186 seconds have passed since 23:57, so midnight was some six seconds ago. The
        // count has restarted and the claim on 30 is forgotten.
        Tick(125);
        Assert.InRange(playTime.GetMileStoneSecondsData(), 1, 10);
        Assert.False(playTime.GetClaimedReward(30));
    }

    [Fact]
    public void TheFirstWeekCountsDaysPlayedAndItsLastClaimRestartsTheLoginCalendar()
    {
        FirstWeekDayConfig[] days =
            [.. Enumerable.Range(1, 7).Select(day => new FirstWeekDayConfig { Day = day, ScoreRewards = [Pay(day)] })];
        Use(QZRConfigType.FirstWeekConfig, new QZRFirstWeekEventConfig { FirstWeekDayConfigs = days });
        Driver.Start();
        // Three days away count as one more day played, so day 2 opens and day 4 does not.
        Driver.Restart(3 * Day);
        Assert.Equal([1, 2], Enumerable.Range(1, 7).Where(Game.FirstWeekEventManager.GetCanClaimReward));
        Game.LoginEventManager.TryClaimReward(1);
        // Taken after the login claim, so that the later difference holds only first week rewards.
        var gems = Balance(Gem);

        // Day 1 is held back to keep the week unfinished, and the login calendar still stands at
        // its second day.
        foreach (var day in new[] { 2, 2, 7, 6, 5, 4, 3 })
            Game.FirstWeekEventManager.TryClaimDayReward(day);
        Assert.Equal([2], OpenLoginDays());

        Game.FirstWeekEventManager.TryClaimDayReward(1);
        Driver.Restart();
        // The seven rewards sum to 1 + 2 + ... + 7 = 28, so the repeated claim of day 2 paid
        // nothing extra.
        Assert.Equal((gems + 28, true), (Balance(Gem), Game.FirstWeekEventManager.GetFinishClaimFirstWeekRewards()));
        Assert.Equal([1], OpenLoginDays());
        AssertReported();
    }

    [Fact]
    public void TheLoginCalendarPaysCurrencyOrHeroesAndRestartsOnTheDayAfterItsLastClaim()
    {
        LoginEventConfig[] days = [.. Enumerable.Range(1, 30).Select(day => new LoginEventConfig { Day = day })];
        // Day 2 has both a hero and a currency reward. Only the currency is paid, which is why
        // Ninja ends with 3 copies and not 6.
        days[0].HeroReward = days[1].HeroReward = new() { HeroUniqueId = Ninja, Amount = 3 };
        days[1].ScoreReward = Pay(7);
        Use(QZRConfigType.LoginConfig, new QZRLoginEventsConfig { LoginEventConfigs = days });
        Driver.Start();
        var heroes = Hear(QZREventNames.OnAddHero);

        // Day 31 does not exist and is reported. The final claim of day 1 pays nothing, because
        // the calendar does not restart on the same day.
        foreach (var day in Enumerable.Range(1, 31).Append(1))
            Game.LoginEventManager.TryClaimReward(day);
        Assert.Equal((7, 3, 1), (Balance(Gem), Heroes.GetHeroAmount(Ninja), heroes.Count));
        AssertReported("GetLoginEventConfig, loginEventConfig is Null, day = 31 , Fix it!");

        // A restart on the same day keeps all rewards claimed; only passing midnight opens day 1
        // again.
        Driver.Restart();
        Assert.True(Game.LoginEventManager.GetClaimedAllRewards());
        Tick(200);
        Assert.Equal([1], OpenLoginDays());
    }

    private static IEnumerable<int> OpenLoginDays() => Enumerable.Range(1, 30).Where(Game.LoginEventManager.GetCanClaimReward);
}
