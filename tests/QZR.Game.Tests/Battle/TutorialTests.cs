/*
 * Checks when the tutorial shows its pages, how a page holds the battle, and when the reroll hint
 * steps in before a fight. The first test boots the whole game and lets a bot play two levels
 * while a frame callback notes which page is open; the others enter a single battle and tap by
 * hand. Lesson pages are judged by what is on screen together with the time scale, which is 0
 * while a page holds the game.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

public sealed class TutorialTests : BattleTest
{
    private static QZRTutorialManagerComponent Tutorial => QZRTutorialManagerComponent.Instance;

    [Fact]
    public void A_new_player_is_led_through_two_levels_by_four_pages_none_of_them_on_a_card_wave()
    {
        using var game = Driver.Boot();
        List<(int Level, int Wave, string Page)> seen = [];
        game.AfterFrame += () =>
        {
            if (QZRGameManagerComponent.Running is not { } battle || !Tutorial._newTutorialPanel.IsActive)
                return;
            // Single throws unless exactly one page is active, so two pages at once, or an open
            // panel without a page, fail the test.
            var page = Tutorial._tutorials.Select(each => each.Page).Append(Tutorial._tutorialMerge).Single(each => each.IsActive);
            // A negative wave number is noted as wave 0.
            seen.Add((battle.GetLevel(), Math.Max(0, battle.GetCurrentWave()), page.Name));
        };
        var bot = new BattleBot(game);
        Assert.True(bot.Play().Won);
        bot.Leave();
        game.RunUntil(() => game.IsShown("Unlock/Continue"));
        game.Run(3);
        game.Tap("Unlock/Continue");
        game.Run(0.5f);
        Assert.True(game.IsShown("Way home"));
        game.Tap("Lobby tab");
        game.Tap("Start");
        Assert.True(bot.Play().Won);
        bot.Leave();

        // A page is noted in every frame it stays open; Distinct reduces that to one entry per
        // page and wave, in the order of first sight.
        Assert.Equal(
            [(1, 0, "Place your heroes"), (1, 1, "Merge to level up"), (1, 3, "Grow your army"), (2, 0, "Keep merging!")], seen.Distinct());
        Assert.Empty(game.CrashReports);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void A_page_holds_time_and_takes_no_click_until_it_could_be_read(int level, float readingSeconds)
    {
        new BattleSetup(level).Enter(Driver.Start());
        Driver.RunUntil(() => Driver.IsShown("Lesson"));
        // The first tap comes 0.1 seconds before the reading time is up, at 2.9 of 3 seconds in
        // level 1, and the second 0.1 seconds after it.
        Driver.Run(readingSeconds - 0.1f);
        Driver.Tap(Driver.PointOf(Driver.Find("Pause")));
        Assert.Equal((true, 0), (Driver.IsShown("Lesson"), Driver.App.Time.Scale));
        // The page of level 1 also blocks dragging, whereas the one of level 2 leaves it on.
        Assert.Equal(level == 2, QZRDragHandlerComponent.Instance.IsDragEnabled);

        Driver.Run(0.2f);
        Driver.Tap(Vector2.Zero);
        Assert.Equal((false, 1, true), (Driver.IsShown("Lesson"), Driver.App.Time.Scale, QZRDragHandlerComponent.Instance.IsDragEnabled));
    }

    [Theory]
    [InlineData(1, "Reroll", true)]
    [InlineData(2, "Continue", false)]
    public void The_reroll_hint_comes_once_in_place_of_the_fight_and_looks_like_Reroll_where_it_buys(int level, string button, bool buys)
    {
        Enter(new BattleSetup(level));
        Place(Archer);
        // Coins and cost are read before any tap, so that the sums below do not depend on what a
        // reroll changes.
        var (fights, coins, cost) = (Hear(QZREventNames.OnStartFight), Battle.CurrentCoins, Battle.CurrentRerollCost);
        Driver.Tap(Battle._battleButton);
        Driver.Step(3);
        Assert.Equal($"{cost}", Tutorial._rerollButtonTutorial._costText.Text);
        Assert.True(Driver.IsShown($"Reroll hint/{button}"));

        // A double click, which must not reach the real button beneath.
        Driver.Tap(Driver.PointOf(Battle._rerollButton));
        Driver.Tap(Driver.PointOf(Battle._rerollButton));
        // Two taps buy one reroll at most: level 1 pays the cost once, level 2 pays nothing, and
        // no fight has begun.
        Assert.Equal((0, buys ? coins - cost : coins), (fights.Count, Battle.CurrentCoins));

        Driver.Tap(Battle._battleButton);
        Driver.Step(3);
        Assert.Single(fights);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_dungeon_teaches_nothing(int level)
    {
        new BattleSetup(level) { Dungeon = true }.Enter(Driver.Start());
        Driver.Run(3);
        Assert.Equal((false, 1), (Driver.IsShown("Lesson"), Driver.App.Time.Scale));
    }
}
