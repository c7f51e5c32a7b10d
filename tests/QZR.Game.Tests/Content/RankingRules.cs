/*
 * Checks that the reward tables leave no player without a row and no event level without a range.
 * Both documents are walked entry by entry, and the shared reward rules judge what each entry
 * pays.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>The rewards of the leaderboard and of the main event.</summary>
internal sealed class RankingRules : RewardRules
{
    protected override void Check()
    {
        CheckLeaderBoard(Read<QZRLeaderBoardConfig>(QZRConfigType.LeaderBoardConfig), In(QZRConfigType.LeaderBoardConfig));
        CheckMainEvent(Read<QZRMainEventConfig>(QZRConfigType.MainEventConfig), In(QZRConfigType.MainEventConfig));
    }

    private static void CheckLeaderBoard(QZRLeaderBoardConfig document, Place place)
    {
        // A long, so that adding 1 to a Max of int.MaxValue can't overflow.
        var next = 1L;
        foreach (var row in document.LeaderBoardRewardConfig)
        {
            var entry = place.At(row.Description);
            entry.Expect(row.Min == next, $"Min {next}, so that every place has exactly one row");
            entry.Expect(row.Description != "" && (row.Min <= 3 ? row.Max == row.Min : row.Max >= row.Min));
            ExpectPays(entry, row.ScoreRewards);
            // After a row for places 4 to 10 the next has to start at 11; a gap or an overlap
            // shows up as a wrong Min.
            next = row.Max + 1L;
        }

        place.Expect(next > int.MaxValue, "the last row's Max to cover every place");
    }

    private static void CheckMainEvent(QZRMainEventConfig document, Place place)
    {
        place.Expect(document.Duration > 0);
        // A level appears once for each range that contains it, so overlapping ranges show up as
        // duplicates.
        int[] covered =
            [.. document.MainEventConfigs.SelectMany(range => StoryLevels().Where(n => range.MinLevel <= n && n <= range.MaxLevel))];
        ExpectOneEach(place, StoryLevels(group => group.EnableMainEvent), covered, "MinLevel to MaxLevel: event level");
        foreach (var range in document.MainEventConfigs)
        {
            var entry = place.At($"levels {range.MinLevel} to {range.MaxLevel}");
            // Requirements may not repeat, and one has to be 0, so that any damage at all reaches
            // a tier.
            ExpectOneEach(entry, [0], [.. range.MainEventRewardConfigs.Select(tier => tier.DamageRequirement)], "DamageRequirement");
            foreach (var tier in range.MainEventRewardConfigs)
                ExpectPays(entry.At($"damage {tier.DamageRequirement}"), tier.ScoreRewards);
        }
    }
}
