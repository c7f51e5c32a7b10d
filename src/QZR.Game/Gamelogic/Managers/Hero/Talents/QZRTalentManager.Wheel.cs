namespace QZR.Gamelogic;

internal sealed partial class QZRTalentManager
{
    public QZRRarityProbability[] GetRarityProbabilities() => [.. _config.RarityProbabilities];

    public (QZRScoreType ScoreType, int Amount) GetTalentCost() => (_config.DrawScoreType, _config.DrawCosts.ClampedAt(_data.DrawAmount));

    public bool GetCanSummonTalent() => Game.ScoreManager.GetScore(_config.DrawScoreType) >= GetTalentCost().Amount;

    public TalentConfig[] GetPossibleTalents() =>
        Array.FindAll(_config.TalentConfigs, talent => GetTalentLevel(talent.TalentType) < talent.MaxLevel);

    /// <summary>Null when the player cannot pay or nothing is left to win; nothing is paid then.</summary>
    public TalentConfig? DrawRandomTalentConfig()
    {
        if (!GetCanSummonTalent() || GetRandomPossibleTalentConfig() is not { } talent)
            return null;
        var (scoreType, amount) = GetTalentCost();
        Game.ScoreManager.TryUseScore(scoreType, amount);
        AddTalentLevel(talent.TalentType);
        return talent;
    }

    /// <summary>The first draw always gives the free reroll. After it, each talent weighs what its rarity does.</summary>
    public TalentConfig? GetRandomPossibleTalentConfig()
    {
        var possible = GetPossibleTalents();
        if (possible.Length == 0)
            return null;
        if (GetTalentLevel(QZRTalentType.DFreeReroll) <= 0)
            return GetTalentConfig(QZRTalentType.DFreeReroll);

        var index = Array.ConvertAll(possible, WeightOf).GetRandomIndexByProbability();
        return index < 0 ? null : possible[index];
    }

    private int WeightOf(TalentConfig talent) =>
        Array.Find(_config.RarityProbabilities, odds => odds.RarityType == talent.RarityType)?.Probability ?? 0;
}
