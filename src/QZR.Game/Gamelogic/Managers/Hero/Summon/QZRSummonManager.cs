namespace QZR.Gamelogic;

/// <summary>The prices and odds of summoning, and the counter of its guarantee. The hero manager does the summoning.</summary>
internal sealed class QZRSummonManager : QZRLogicManager
{
    private QZRSummonConfig _config = null!;
    private QZRSummonData _data = null!;

    public QZRSummonManager(Action onComplete) => Load<QZRSummonConfig, QZRSummonData>(QZRConfigType.SummonConfig, (config, data) =>
    {
        _config = config;
        _data = data ?? new();
        onComplete();
    });

    public QZRScoreHelper GetSummonCost(int amount) => amount == 1 ? _config.SummonSingalCost : _config.SummonTenCost;

    /// <summary>Whether the next hero is the guaranteed one.</summary>
    public bool GetGuaranteeDrop() => _data.GuaranteeAmount + 1 >= _config.GuaranteeAmount;

    public int GetGuaranteeLeft() => Math.Max(0, _config.GuaranteeAmount - _data.GuaranteeAmount);

    public void AddGuaranteeAmount(int amountToAdd) => SetGuaranteeAmount(_data.GuaranteeAmount + amountToAdd);

    public void SetGuaranteeAmount(int amount)
    {
        _data.GuaranteeAmount = amount;
        _data.SaveDBData();
    }

    /// <summary>The weights in force: a rarity of which no hero is unlocked yet weighs nothing.</summary>
    public List<QZRRarityProbability> GetRarityProbabilities()
    {
        var unlocked = Game.HeroManager.GetPossibleHerosToSummon().Select(hero => hero.RarityType).ToHashSet();
        return
        [
            .. _config.RarityProbabilities.Select(odds => new QZRRarityProbability
            {
                RarityType = odds.RarityType,
                Probability = unlocked.Contains(odds.RarityType) ? odds.Probability : 0,
            }),
        ];
    }

    /// <summary>Empty when no rarity has any weight.</summary>
    public List<QZRSummonHelper> GetRandomRarityTypes(int summonAmount)
    {
        var odds = GetRarityProbabilities();
        var weights = odds.ConvertAll(entry => entry.Probability);
        var draws = new List<QZRSummonHelper>();
        while (draws.Count < summonAmount && weights.GetRandomIndexByProbability() is >= 0 and var index)
            draws.Add(new QZRSummonHelper(odds[index].RarityType, 1));
        return draws;
    }
}
