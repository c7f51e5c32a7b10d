using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

/// <summary>Moving one entry of a ranked table must leave it as sorting the whole table again would.</summary>
public sealed class RankingTests
{
    [Fact]
    public void AMovedEntryStandsWhereSortingAgainWouldPutItAmongEqualScores()
    {
        var random = new Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var table = QZRRanking.Ranked(
                Enumerable.Range(0, random.Next(0, 12)).Select(player => KeyValuePair.Create($"p{player}", random.Next(0, 4))), Score);
            var (key, score) = ($"p{random.Next(0, 14)}", random.Next(-1, 5));
            var sortedAgain = new OrderedDictionary<string, int>(table) { [key] = score };

            QZRRanking.Place(table, key, score, Score);
            Assert.Equal(QZRRanking.Ranked(sortedAgain, Score), table);
        }

        static int Score(int score) => score;
    }
}
