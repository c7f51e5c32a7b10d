/*
 * Covers what follows the last wave when a main event is open: the timed boss fight, the damage
 * meters, and the moment at which the level is paid and saved. Each test goes through WinLastWave,
 * then waits either for the fight or only for the meters. The tests of the meters feed damage in
 * by hand through AddHeroDamagerMeter, so their figures don't depend on combat. Changes to the
 * configuration have to come before WinLastWave, which enters the battle.
 */
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Game.Tests.Battle;

public sealed class MainEventFightTests : MainEventTest
{
    /// <summary>
    /// At the higher speed the same 6 seconds of fighting pass in 3 real ones.
    /// </summary>
    [Theory]
    [InlineData(false, Duration)]
    [InlineData(true, Duration / 2)]
    public void The_boss_is_fought_for_the_whole_duration_and_only_then_is_the_level_paid_and_committed(bool fast, float realSeconds)
    {
        WinLastWave();
        var (wins, ends) = (Hear(QZREventNames.OnWinLevel), Hear(QZREventNames.OnEndMainEventFight));
        var (coins, wonAt) = (Balance(QZRScoreType.Coin), Driver.App.Time.RealNow);
        if (fast)
            Driver.Tap("Speed");
        RunToFight();
        var startedAt = Driver.App.Time.RealNow;
        // The lead-up lasts five real seconds in both rows, so the speed button shortens the fight
        // but not the wait.
        Assert.Equal(5, startedAt - wonAt, tolerance: 0.2);
        Assert.Equal(1, Assert.Single(Enemies).Level);
        Assert.False(Driver.IsShown("Pause"));

        // A deadly blow must not end the fight. It counts as damage, which is why the meters hold
        // at least Overkill by halfway, and the total must still grow after that.
        Kill(Enemies[0], Battle.AllActiveHeros()[0]);
        Driver.Run(realSeconds / 2);
        var halfway = Event._heroDamageMeterPrefabs.Sum(meter => meter.TotalDamage);
        Driver.RunUntil(() => ends.Count > 0);
        Assert.Equal(realSeconds, Driver.App.Time.RealNow - startedAt, tolerance: 0.1);
        Assert.True(Event.TotalDamage > halfway && halfway >= Overkill);
        // The end of the fight alone pays nothing. The coins are due only with the victory awaited
        // next, and are then read from a restarted game to show that they were saved.
        Assert.Equal(coins, Balance(QZRScoreType.Coin));

        Driver.RunUntil(() => wins.Count > 0);
        Driver.Kill();
        Driver.Start();
        Assert.Equal((coins + LevelReward, Level), (Balance(QZRScoreType.Coin), Game.SpawnManager.GetMaxLevelCompletedData()));
    }

    [Fact]
    public void Damage_numbers_that_crowd_over_the_boss_stay_clear_of_the_timer()
    {
        WinLastWave();
        RunToFight();
        var (hero, timer) = (Battle.AllActiveHeros()[0], Driver.Find("Timer").Rect!.Bounds);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var hit = 0; hit < 3; hit++)
                Enemies[0].ReduceHealth(hero, 123_456, QZRDamageType.Crit, isUltimate: false);
            Driver.Step();
            // A number with no box on the screen is dropped by OfType and can't overlap the timer.
            var numbers = Driver.FindAll<NumberStacker>().Select(number => number.OnScreen).OfType<Box>().ToList();
            Assert.DoesNotContain(numbers, timer.Overlaps);
        }
    }

    [Fact]
    public void Meters_credit_bats_to_the_succubus_and_keep_the_formations_order_among_equals()
    {
        WinLastWave();
        Driver.RunUntil(() => Driver.IsShown("Meters"));
        // The bat's 1,500 and the succubus's own 500 make 2,000 of 4,000. Archer and mage tie at
        // 1,000, and the archer stands first because the formation lists it first, although the
        // mage's damage came in earlier.
        foreach (var (hero, damage) in new[] { (Mage, 1000), (Bat, 1500), (Succubus, 500), (Archer, 1000) })
            Event.AddHeroDamagerMeter(hero, damage);

        Assert.Equal("4,000", Driver.TextOf("Total damage"));
        Assert.Equal(
            [(Succubus, "2,000", "50%"), (Archer, "1,000", "25%"), (Mage, "1,000", "25%"), (Knight, "0", "0%"), (Priest, "0", "0%")],
            Driver.FindAll<QZRHeroDamageMeterPrefabComponent>()
                .Select(meter => (meter.UniqueId, meter._totalDamageText.Text, meter._totalDamagePercentageText.Text)));
    }

    /// <summary>
    /// Shares are cut to whole numbers, and the units missing to 100 go to the largest fractions.
    /// In the second case 39.73, 33.58, 11.52, 7.70 and 7.48 cut to 97, so the archer, the knight
    /// and the mage get one more each and the succubus stays at 11.
    /// </summary>
    public static TheoryData<(int Hero, float Damage)[], (int Hero, string Share)[]> Shares => new()
    {
        // Thirds: the unit left over goes to the one who hit first.
        {
            [(Knight, 1000), (Archer, 1000), (Mage, 1000)],
            [(Knight, "34%"), (Archer, "33%"), (Mage, "33%"), (Priest, "0%"), (Succubus, "0%")]
        },
        // Each rounded on its own, these would make 101.
        {
            [(Archer, 15_446), (Mage, 13_055), (Succubus, 4_479), (Knight, 2_992), (Priest, 2_907)],
            [(Archer, "40%"), (Mage, "34%"), (Succubus, "11%"), (Knight, "8%"), (Priest, "7%")]
        },
        // Both show 10 dealt, and the one who dealt more stands first.
        { [(Knight, 10.2f), (Archer, 10.7f)], [(Archer, "51%"), (Knight, "49%"), (Mage, "0%"), (Priest, "0%"), (Succubus, "0%")] },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Meters_stand_in_the_order_of_the_damage_dealt_and_their_shares_add_up_to_a_hundred(
        (int Hero, float Damage)[] hits, (int Hero, string Share)[] rows)
    {
        WinLastWave();
        Driver.RunUntil(() => Driver.IsShown("Meters"));
        foreach (var (hero, damage) in hits)
            Event.AddHeroDamagerMeter(hero, damage);

        var meters = Driver.FindAll<QZRHeroDamageMeterPrefabComponent>().ToList();
        Assert.Equal(rows, meters.Select(meter => (meter.UniqueId, meter._totalDamagePercentageText.Text)));
        Assert.Equal(100, meters.Sum(meter => int.Parse(meter._totalDamagePercentageText.Text.TrimEnd('%'))));
    }

    [Fact]
    public void Neither_the_fall_of_every_hero_nor_closing_the_game_loses_the_level_that_is_won()
    {
        WinLastWave();
        var (losses, coins) = (Hear(QZREventNames.OnLoseLevel), Balance(QZRScoreType.Coin));
        RunToFight();
        // The archer is the only hero that WinLastWave places, so its fall empties the board. The
        // restart then comes about one second into a fight of six.
        Kill(Battle.AllActiveHeros()[0], Enemies[0]);
        Driver.Run(1);
        Driver.Restart();

        Assert.Empty(losses);
        Assert.Equal((coins + LevelReward, Level), (Balance(QZRScoreType.Coin), Game.SpawnManager.GetMaxLevelCompletedData()));
    }

    [Fact]
    public void Without_a_boss_the_victory_follows_at_once()
    {
        Driver.EditDocument(QZRConfigType.EnemyConfig, document =>
            document["EnemyConfigs"]!.AsArray().RemoveAll(enemy => $"{enemy!["PoolName"]}" == $"{QZRPoolName.MainEventBossPrefab}"));
        WinLastWave();
        // Far shorter than the five seconds that lead up to a boss fight, so the victory can't
        // have waited for one.
        Driver.Run(1.2f);

        Assert.True(Driver.IsShown("Victory"));
        Assert.EndsWith("_eventBossPrefab == null, Big Problem!", Driver.CrashReports[^1]);
        // The report was expected, so it is taken off the list once it has been checked.
        Driver.CrashReports.Clear();
    }

    /// <summary>
    /// The total is cut to a whole number too: 2.25 + 1.5 + 3.75 = 7.5 shows 7. The whole parts 2,
    /// 1 and 3 make 6, and the missing unit goes to the mage's .75. In the first row the fractions
    /// .6 are equal, and the knight, who hit first, gets the unit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.6f, 10.6f, 0 }, "21", new[] { "11", "10", "0" })]
    [InlineData(new[] { 0.5f, 0.7f, 0.9f }, "2", new[] { "0", "1", "1" })]
    [InlineData(new[] { 2.25f, 1.5f, 3.75f }, "7", new[] { "2", "1", "4" })]
    public void The_units_of_the_total_left_over_after_each_heros_whole_part_go_to_the_largest_fractions(
        float[] dealt, string total, string[] shown)
    {
        WinLastWave();
        Driver.RunUntil(() => Driver.IsShown("Meters"));
        int[] heroes = [Knight, Archer, Mage];
        // No hit is reported for a hero with zero damage, so its meter must show 0 without ever
        // being fed.
        foreach (var (hero, damage) in heroes.Zip(dealt).Where(hit => hit.Second > 0))
            Event.AddHeroDamagerMeter(hero, damage);

        var meters = Driver.FindAll<QZRHeroDamageMeterPrefabComponent>().ToDictionary(meter => meter.UniqueId);
        Assert.Equal(total, Driver.TextOf("Total damage"));
        Assert.Equal(shown, heroes.Select(hero => meters[hero]._totalDamageText.Text));
    }
}
