namespace QZR.Gamelogic;

// Each level's table is ranked once, off the main thread, when it is read, and the table of its first fight is built there too:
// a fight then only puts the player's result in it.
internal sealed partial class QZRMainEventManager
{
    private Dictionary<string, RankedLevel> _rankedLevels = [];

    // One changed since, or given from outside, is ranked at its first fight and kept for the next.
    private RankedLevel RankingOf(int level)
    {
        var key = QZRSaveDBManager.MainEventLevelKey(level);
        var table = GetLevelLeaderBoard(level);
        return _rankedLevels.GetValueOrDefault(key) is { } ranked && ranked.IsOf(table, OwnId)
            ? ranked
            : _rankedLevels[key] = RankedLevel.Of(table, OwnId, prepare: false);
    }

    private sealed record Standings(
        Dictionary<string, Dictionary<string, QZRMainEventData>> ByLevel, Dictionary<string, RankedLevel> Ranked);

    /// <summary>A level's table without the player, highest damage first, each entry with its place in the table as it arrived.</summary>
    private sealed class RankedLevel
    {
        private readonly Dictionary<string, QZRMainEventData> _table;
        private readonly int _count;
        private readonly string _ownId;
        private readonly KeyValuePair<string, QZRMainEventData>[] _others;
        private readonly int[] _arrivals;

        // Where the player's earlier result arrived; one that is new goes after everyone.
        private readonly int _ownArrival;

        // The others as the next fight's table, made ahead: a large one takes longer than a frame to build.
        private OrderedDictionary<string, QZRMainEventData>? _prepared;

        private RankedLevel(Dictionary<string, QZRMainEventData> table, string ownId, bool prepare)
        {
            (_table, _count, _ownId, _ownArrival) = (table, table.Count, ownId, int.MaxValue);

            // The others are gathered into the one array that is kept, and sorted there by numbers alone: highest damage first, then
            // the earlier arrival. A large table then leaves the collector no passing copies of its references to trace.
            var others = new KeyValuePair<string, QZRMainEventData>[table.ContainsKey(ownId) ? _count - 1 : _count];
            var order = new ulong[others.Length];
            var (arrival, count) = (0, 0);
            foreach (var entry in table)
            {
                if (entry.Key == ownId)
                {
                    _ownArrival = arrival++;
                    continue;
                }

                order[count] = ((ulong)(int.MaxValue - (long)entry.Value.TotalDamage) << 32) | (uint)arrival++;
                others[count++] = entry;
            }

            Array.Sort(order, others);
            _others = others;
            _arrivals = Array.ConvertAll(order, key => (int)(uint)key);
            _prepared = prepare ? Others() : null;
        }

        public static RankedLevel Of(Dictionary<string, QZRMainEventData> table, string ownId, bool prepare) => new(table, ownId, prepare);

        /// <summary>Runs off the main thread: each level's first fight finds its table made.</summary>
        public static Dictionary<string, RankedLevel> OfAll(Dictionary<string, Dictionary<string, QZRMainEventData>> levels, string ownId) =>
            levels.ToDictionary(level => level.Key, level => Of(level.Value, ownId, prepare: true));

        /// <summary>Whether this still ranks that table: one changed since, or given from outside, is ranked anew.</summary>
        public bool IsOf(Dictionary<string, QZRMainEventData> table, string ownId) =>
            ReferenceEquals(table, _table) && table.Count == _count && ownId == _ownId;

        /// <summary>
        /// A table of the caller's own, with the player's result where sorting the arrived table, with it in place, would put it.
        /// </summary>
        public OrderedDictionary<string, QZRMainEventData> With(QZRMainEventData mine)
        {
            var (first, after) = QZRRanking.Ties(_others.Length, index => _others[index].Value.TotalDamage, mine.TotalDamage);
            var at = first + QZRRanking.FirstWhere(after - first, index => _arrivals[first + index] > _ownArrival);
            var table = _prepared ?? Others();
            _prepared = null;
            table.Insert(at, _ownId, mine);
            return table;
        }

        // With room for the player's entry, so that putting it in moves the entries after it and copies none.
        private OrderedDictionary<string, QZRMainEventData> Others()
        {
            var table = new OrderedDictionary<string, QZRMainEventData>(_others.Length + 1);
            foreach (var (key, value) in _others)
                table.Add(key, value);
            return table;
        }
    }
}
