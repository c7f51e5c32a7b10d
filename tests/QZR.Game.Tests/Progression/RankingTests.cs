/*
 * Checks QZRRanking against a plain library sort on seeded random tables, so a failing round comes
 * up again on the next run. One test compares whole rankings with a stable descending sort. The
 * other moves a single entry and compares the table with one ranked afresh.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

/// <summary>Moving one entry of a ranked table must leave it as sorting the whole table again would.</summary>
public sealed class RankingTests
{
    [Fact]
    public void ATableIsRankedAsAStableSortWouldRankItWhateverTheScores()
    {
        var random = new Random(11);
        // Scores at both ends of int expose an ordering that subtracts: int.MinValue - 1 wraps to
        // int.MaxValue and would rank the lowest score first.
        int[] extremes = [int.MinValue, int.MinValue + 1, -1, 0, 1, int.MaxValue - 1, int.MaxValue];
        for (var round = 0; round < 500; round++)
        {
            var entries = Enumerable.Range(0, random.Next(0, 40))
                .Select(player => KeyValuePair.Create($"p{player}", random.Next(2) == 0 ? random.Next(-3, 4) : random.GetItems(extremes, 1)[0]))
                .ToArray();
            var stable = entries.OrderByDescending(entry => entry.Value).ToList();

            Assert.Equal(stable, QZRRanking.Ranked(entries, Score));
            // TakeRanked must come last, because it empties the array it is given, as the null
            // keys below show.
            Assert.Equal(stable, QZRRanking.TakeRanked(entries, Score));
            Assert.All(entries, entry => Assert.Null(entry.Key));
        }
    }

    [Fact]
    public void AMovedEntryStandsWhereSortingAgainWouldPutItAmongEqualScores()
    {
        var random = new Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var table = QZRRanking.Ranked(
                Enumerable.Range(0, random.Next(0, 12)).Select(player => KeyValuePair.Create($"p{player}", random.Next(0, 4))), Score);
            var (key, score) = ($"p{random.Next(0, 14)}", random.Next(-1, 5));
            // Setting an existing key keeps its position and a new key goes to the end, which
            // decides the order among equal scores.
            var sortedAgain = new OrderedDictionary<string, int>(table) { [key] = score };

            QZRRanking.Place(table, key, score, Score);
            Assert.Equal([.. QZRRanking.Ranked(sortedAgain, Score)], table.ToList());
        }
    }

    private static int Score(int score) => score;
}
