/*
 * Holds the raw results of a campaign and works out its printed figures each time they are read.
 * Victories in the story count as levels, the other story battles as losses, and the last one
 * tells where the player stopped. The story and the fights need at least one entry each, because
 * the last battle, the maxima and the mean have no fallback for an empty list.
 */
using QZR.Playtest.Bots;

namespace QZR.Playtest.Campaign;

/// <summary>What a campaign came to.</summary>
internal sealed record CampaignReport(
    int Days,
    IReadOnlyList<BattleOutcome> Story,
    IReadOnlyList<BattleOutcome> Dungeon,
    IReadOnlyList<double> Fights,
    (int Unlocked, int All) Features,
    (int Owned, int All) Heroes)
{
    public int Levels => Story.Count(battle => battle.Won);

    /// <summary>
    /// With 20 story battles of which 15 were won, this is 5 and lost_percent comes to 25.
    /// </summary>
    public int Losses => Story.Count - Levels;

    /// <summary>The level that the player gave up on, if any.</summary>
    public int? StoppedAt => Story[^1].Won ? null : Story[^1].Level;

    /// <summary>Battles and losses are the story's alone.</summary>
    public IEnumerable<(string Name, object Value)> Figures =>
    [
        ("levels", Levels),
        ("days", Days),
        ("battles", Story.Count),
        ("losses", Losses),
        ("lost_percent", Math.Round(100.0 * Losses / Story.Count)),
        ("worst_tries", Story.CountBy(battle => battle.Level).Max(level => level.Value)),
        ("losses_levels_1_to_3", Story.Count(battle => battle is { Level: <= 3, Won: false })),
        ("longest_fight_s", Math.Round(Fights.Max(), 1)),
        ("mean_fight_s", Math.Round(Fights.Average(), 1)),
        ("dungeon_battles", Dungeon.Count),
        ("dungeon_wins", Dungeon.Count(battle => battle.Won)),
        ("features_unlocked", $"{Features.Unlocked} of {Features.All}"),
        ("heroes_owned", $"{Heroes.Owned} of {Heroes.All}"),
        ("stopped_at", StoppedAt?.ToString() ?? "none"),
    ];
}
