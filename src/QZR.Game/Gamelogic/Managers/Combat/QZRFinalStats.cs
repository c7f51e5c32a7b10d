namespace QZR.Gamelogic;

/// <summary>The one formula for a hero's stats, in battle and on every screen.</summary>
internal static class QZRFinalStats
{
    public static float GetFinalHeroStat(QZRStatType statType, HeroConfig heroConfig, int mergeLevel, int ascensionLevel)
    {
        var merge = heroConfig.GetFinalStat(statType, mergeLevel);
        var ascension = heroConfig.GetAscensionStat(statType, ascensionLevel);
        var talent = QZRGameLogic.Instance.TalentManager.GetFinalTalentStat(statType);
        var card = QZRGameLogic.Instance.CardManager.GetFinalStat(statType);
        return merge != 0 && IsScaled(statType) ? (merge + merge * (ascension + talent)) * (card + 1) : merge + ascension + talent + card;
    }

    /// <summary>The bonuses of a scaled stat are fractions; those of the others are plain amounts.</summary>
    private static bool IsScaled(QZRStatType statType) => statType
        is QZRStatType.None
        or QZRStatType.AttackDamage
        or QZRStatType.Health
        or QZRStatType.MovementSpeed
        or QZRStatType.AttackRange
        or QZRStatType.StaminaPerHit
        or QZRStatType.UltimateStaminaPerHit
        or QZRStatType.UltimateStaminaPerDamageTaken;
}
