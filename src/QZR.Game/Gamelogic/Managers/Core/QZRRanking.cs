namespace QZR.Gamelogic;

/// <summary>
/// Tables by user id, highest score first, as a stable sort leaves them. A ranked table takes one changed entry by moving it, so a
/// large one is sorted once, when it is read.
/// </summary>
internal static class QZRRanking
{
    /// <summary>Equal scores keep their order.</summary>
    public static OrderedDictionary<string, T> Ranked<T>(IEnumerable<KeyValuePair<string, T>> entries, Func<T, int> score) =>
        TakeRanked(entries.ToArray(), score);

    /// <summary>
    /// The same, from entries that the caller lets go of: they are cleared. Only the order is sorted, as numbers that point at nothing,
    /// so that a large table leaves the collector no copies of its references to trace.
    /// </summary>
    public static OrderedDictionary<string, T> TakeRanked<T>(KeyValuePair<string, T>[] entries, Func<T, int> score)
    {
        // Highest score first, then the earlier entry: the score counted down from the highest there is, above the index.
        var order = new ulong[entries.Length];
        for (var index = 0; index < entries.Length; index++)
            order[index] = ((ulong)(int.MaxValue - (long)score(entries[index].Value)) << 32) | (uint)index;
        Array.Sort(order);
        var ranked = new OrderedDictionary<string, T>(entries.Length);
        foreach (var key in order)
        {
            var (name, value) = entries[(int)(uint)key];
            ranked.Add(name, value);
        }

        Array.Clear(entries);
        return ranked;
    }

    /// <summary>
    /// Sets the entry and moves it where sorting the table again would put it: among equal scores, where it stood, or last when it
    /// was absent. The other entries must be ranked.
    /// </summary>
    public static void Place<T>(OrderedDictionary<string, T> ranking, string key, T value, Func<T, int> score)
    {
        var at = ranking.IndexOf(key);
        var others = at < 0 ? ranking.Count : ranking.Count - 1;
        var (first, after) = Ties(others, other => score(ranking.GetAt(at >= 0 && other >= at ? other + 1 : other).Value), score(value));
        var to = Math.Clamp(at < 0 ? others : at, first, after);
        if (to == at)
        {
            ranking.SetAt(at, value);
            return;
        }

        if (at >= 0)
            ranking.RemoveAt(at);
        ranking.Insert(to, key, value);
    }

    /// <summary>Where the entries of that score begin and end among <paramref name="count"/> ranked ones.</summary>
    public static (int First, int After) Ties(int count, Func<int, int> scoreAt, int score) =>
        (FirstWhere(count, index => scoreAt(index) <= score), FirstWhere(count, index => scoreAt(index) < score));

    /// <summary>The first index at which the condition holds, or <paramref name="count"/>; it must hold from there to the end.</summary>
    public static int FirstWhere(int count, Func<int, bool> holds)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = low + ((high - low) / 2);
            if (holds(middle))
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
