namespace QZR.Core;

// Picks draw from the rules' random source; decoration passes its own.
internal static partial class QZRExtension
{
    /// <summary>An index drawn by weight; -1, and a report, when there is no weight at all.</summary>
    public static int GetRandomIndexByProbability(this IReadOnlyList<int> probabilities)
    {
        var draw = App.Current.Random.Range(1, probabilities.Sum() + 1);
        for (int i = 0, sum = 0; i < probabilities.Count; i++)
        {
            sum += probabilities[i];
            if (sum >= draw)
                return i;
        }

        QZRManager.Instance.CrashManager.LogExceptionHandling(
            "GetIndexByProbability, No index could be selected. Check the probabilities.");
        return -1;
    }

    public static T? GetRandomFromArray<T>(this T[] array, RandomSource? source = null) => GetRandomFromList(array, source);

    public static T? GetRandomFromList<T>(this IReadOnlyList<T> list, RandomSource? source = null) =>
        list.Count == 0 ? default : list[(source ?? App.Current.Random).Range(0, list.Count)];

    public static KeyValuePair<TKey, TValue> GetRandomFromDictionary<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        dictionary.Count == 0 ? default : dictionary.ElementAt(App.Current.Random.Range(0, dictionary.Count));
}
