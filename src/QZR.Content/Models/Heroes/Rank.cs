namespace QZR.Content.Models;

/// <summary>Which of its three looks a hero wears.</summary>
internal readonly record struct Rank(int Level)
{
    /// <summary>From the second look on.</summary>
    public bool Veteran => Level >= 2;

    public bool Champion => Level >= 3;

    public T Pick<T>(T recruit, T veteran, T champion) => Champion ? champion : Veteran ? veteran : recruit;
}
