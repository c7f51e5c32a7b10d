/*
 * Sells hero draws for score. TrySummonRandomItems makes sure that something can be drawn, charges
 * the price, asks the summon manager for one rarity per hero, and has SummonOne turn each rarity
 * into a hero in the collection. The summon manager calls back into GetPossibleHerosToSummon to
 * weigh the rarities, so both sides must go by the same rule of what is unlocked. It also keeps
 * the guarantee counter, which SummonOne reads and moves hero by hero.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRHeroManager
{
    public HeroConfig[] GetPossibleHerosToSummon()
    {
        var level = Game.SpawnManager.GetCurrentLevel();
        var possible = Array.FindAll(_config.HeroConfigs, hero => hero.UnlockLevel <= level && hero.RarityType != QZRRarityType.None);
        if (possible.Length == 0)
            Report($"No possible heroes to summon for maxLevelCompleted level: {level}. Check HeroConfigs!");
        return possible;
    }

    public List<HeroConfig> GetFilteredHeroConfig(HeroConfig[] possibleHeros, QZRSummonHelper summonHelper) =>
        [.. possibleHeros.Where(hero => hero.RarityType == summonHelper.RarityType)];

    /// <summary>
    /// Compares rarities by enum value; the default keeps Max from throwing on an empty array.
    /// </summary>
    public QZRRarityType GetMaxRarity(HeroConfig[] possibleHeros) =>
        possibleHeros.Select(hero => hero.RarityType).DefaultIfEmpty(QZRRarityType.Common).Max();

    /// <summary>Null when the player cannot pay or nothing could be drawn; nothing is paid then.</summary>
    public List<QZRSummonedHeroDetail>? TrySummonRandomItems(int summonAmount)
    {
        var summons = Game.SummonManager;
        var possible = GetPossibleHerosToSummon();
        // Locked rarities already weigh 0 here, so a sum of 0 means that no draw could succeed.
        // The test has to precede TryUseScore, which takes the payment.
        if (summonAmount <= 0 || possible.Length == 0 || summons.GetRarityProbabilities().Sum(odds => odds.Probability) <= 0)
            return null;
        var cost = summons.GetSummonCost(summonAmount);
        if (!Game.ScoreManager.TryUseScore(cost.ScoreType, cost.ScoreAmount))
            return null;

        RaiseTaskProgress(QZRTaskType.SummonHero, summonAmount);
        var summoned = new List<QZRSummonedHeroDetail>();
        foreach (var draw in summons.GetRandomRarityTypes(summonAmount))
        {
            for (var i = 0; i < draw.Amount; i++)
                summoned.Add(SummonOne(possible, draw, summons));
        }

        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        return summoned;
    }

    private QZRSummonedHeroDetail SummonOne(HeroConfig[] possible, QZRSummonHelper draw, QZRSummonManager summons)
    {
        // Tested before this hero is counted: with a guarantee of 10 and a counter of 9, 9 + 1 >=
        // 10 makes this the guaranteed draw. The highest rarity is taken from the same array that
        // is filtered below, so the filter finds a hero.
        if (summons.GetGuaranteeDrop())
        {
            draw = draw with { RarityType = GetMaxRarity(possible) };
            summons.SetGuaranteeAmount(0);
        }

        var hero = GetFilteredHeroConfig(possible, draw).GetRandomFromList()!;
        summons.AddGuaranteeAmount(1);
        if (hero.RarityType == QZRRarityType.Epic)
            summons.SetGuaranteeAmount(0);
        AddHeroAmount(hero.UniqueId, 1);
        return new QZRSummonedHeroDetail(hero.UniqueId, 1);
    }
}
