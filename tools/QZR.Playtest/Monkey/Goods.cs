using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

/// <summary>Something that a player has a balance of: a currency, or the copies of one hero.</summary>
internal readonly record struct Goods(QZRScoreType Currency, int HeroId = 0)
{
    public static readonly Goods Keys = new(QZRScoreType.BronzeKey);

    public bool IsHero => HeroId != 0;

    public static Goods Hero(int id) => new(QZRScoreType.None, id);

    public int HeldIn(QZRGameLogic logic) => IsHero ? logic.HeroManager.GetHeroAmount(HeroId) : logic.ScoreManager.GetScore(Currency);

    public override string ToString() => IsHero ? $"copies of hero {HeroId}" : Currency.ToString();
}
