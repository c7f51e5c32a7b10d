/*
 * Lets a seeded campaign play ten levels from a new account and checks the report for progress,
 * unlocked features and consistent counts.
 */
using QZR.Playtest.Campaign;

namespace QZR.Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void A_new_player_gets_through_the_first_ten_levels_and_meets_the_dungeon_by_pointer_alone()
    {
        using var campaign = new CampaignRun(new CampaignPlan(Seed: 1) { Levels = 10 });
        var report = campaign.Play();

        Assert.Equal(10, report.Levels);
        Assert.All(report.Story.Take(3), battle => Assert.True(battle.Won));
        Assert.NotEmpty(report.Dungeon);
        Assert.Equal(report.Features.All, report.Features.Unlocked);
        // There must be at least enough days for all battles at BattlesADay each.
        Assert.InRange(report.Days * CampaignRun.BattlesADay, report.Story.Count + report.Dungeon.Count, int.MaxValue);
        Assert.Equal(report.Story.Concat(report.Dungeon).Sum(battle => battle.Wave), report.Fights.Count);
    }
}
