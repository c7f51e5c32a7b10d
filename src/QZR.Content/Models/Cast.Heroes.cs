/*
 * Lists the kinds of hero and expands each into one pool entry per rank, adding the bat that is
 * summoned, for Cast to index.
 */
namespace QZR.Content.Models;

internal static partial class Cast
{
    /// <summary>
    /// Ranks run from 1 to this, and each kind needs a pool name for every one.
    /// </summary>
    public const int HeroLooks = 3;

    /// <summary>By the name that their pools and profile icons start with.</summary>
    public static IEnumerable<(string Kind, Func<Rank, Hero> Look)> HeroKinds =>
    [
        (nameof(Knight), Knight.Look),
        (nameof(Archer), Archer.Look),
        (nameof(Mage), Mage.Look),
        (nameof(Priest), Priest.Look),
        (nameof(Ninja), Ninja.Look),
        (nameof(Succubus), Succubus.Look),
        (nameof(Farmer), Farmer.Look),
        (nameof(Paladin), Paladin.Look),
        (nameof(Samurai), Samurai.Look),
        (nameof(UndeadKing), UndeadKing.Look),
    ];

    /// <summary>
    /// "Knight" and 2 give KnightPrefab2. Enum.Parse throws if the enum has no such name, so kinds
    /// must match its spelling and case.
    /// </summary>
    public static QZRPoolName HeroPool(string kind, int level) => Enum.Parse<QZRPoolName>($"{kind}Prefab{level}");

    private static IEnumerable<(QZRPoolName Name, Func<FigureDesign> Design)> Heroes()
    {
        foreach (var (kind, look) in HeroKinds)
        {
            // Each pass has its own rank, so the lambda still holds the right one when it runs
            // later.
            foreach (var rank in Enumerable.Range(1, HeroLooks).Select(level => new Rank(level)))
                yield return (HeroPool(kind, rank.Level), () => look(rank).Design(rank));
        }

        yield return (QZRPoolName.BatSummonPrefab, Bat.Design);
    }
}
