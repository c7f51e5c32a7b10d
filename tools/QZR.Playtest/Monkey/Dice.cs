namespace QZR.Playtest.Monkey;

/// <summary>Every choice of a run comes from here, so that its seed replays it.</summary>
internal sealed class Dice(int seed) : Random(seed)
{
    public bool Chance(double share) => NextDouble() < share;

    public float Between(float min, float max) => min + (max - min) * NextSingle();

    public T OneOf<T>(params IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public Vector2 PointIn(Box box) => box.Min + box.Size * new Vector2(NextSingle(), NextSingle());

    /// <summary>A shuffle in which the heavier choices tend to come first.</summary>
    public IEnumerable<T> Ordered<T>(IEnumerable<T> choices, Func<T, double> weight) =>
        choices.OrderBy(choice => -Math.Log(1 - NextDouble()) / weight(choice));
}
