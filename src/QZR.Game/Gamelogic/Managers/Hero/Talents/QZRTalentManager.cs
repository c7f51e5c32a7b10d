/*
 * Keeps the level of each talent and the stat bonuses that follow from those levels. A win on the
 * wheel arrives through AddTalentLevel, which counts the draw and passes the new level to
 * SetTalentLevel to be capped, stored, announced and saved. GetFinalTalentStat reads only the
 * cached totals, so code that changes TalentDatas must also call RebuildBonusStats. Nothing here
 * may be used before the load callback has set the config and data.
 */
namespace QZR.Gamelogic;

/// <summary>The talents that the player has won on the wheel, and what they add up to.</summary>
internal sealed partial class QZRTalentManager : QZRLogicManager
{
    /// <summary>The wheel's toggle; it lasts until the game is closed.</summary>
    public bool SkipAnimation;

    private QZRTalentConfig _config = null!;
    private QZRTalentData _data = null!;
    /// <summary>
    /// Derived from the levels and not saved: one summed entry per stat, replaced as a whole on
    /// each rebuild.
    /// </summary>
    private QZRBaseStat[] _currentBonusStats = [];

    public QZRTalentManager(Action onComplete) => Load<QZRTalentConfig, QZRTalentData>(QZRConfigType.TalentConfig, (config, data) =>
    {
        _config = config;
        FillSprites();
        _data = data ?? new();
        // Needs both the config and the levels, so it follows the two assignments.
        RebuildBonusStats();
        onComplete();
    });

    public TalentConfig? GetTalentConfig(QZRTalentType talentType) =>
        Array.Find(_config.TalentConfigs, talent => talent.TalentType == talentType)
        ?? QZRLookup.Missing<TalentConfig>($"TalentConfig is Null, talentType = {talentType}, Fix it!");

    public TalentConfig[] GetTalentConfigs() => [.. _config.TalentConfigs];

    public int GetTalentLevel(QZRTalentType talentType) => _data.TalentDatas.GetValueOrDefault(talentType);

    /// <summary>
    /// A talent whose config is not found has no cap, so SetTalentLevel then stores the level as
    /// given.
    /// </summary>
    public int GetMaxTalentLevel(QZRTalentType talentType) => GetTalentConfig(talentType)?.MaxLevel ?? int.MaxValue;

    public float GetTalentValue(QZRTalentType talentType)
    {
        var level = GetTalentLevel(talentType);
        // Level 0 answers before the config lookup, so asking about a talent not yet won looks
        // nothing up.
        return level == 0 ? 0 : GetTalentConfig(talentType)?.GetTalentValue(level) ?? 0;
    }

    public float GetFinalTalentStat(QZRStatType statType) => QZRBaseStat.Find(_currentBonusStats, statType)?.BaseStat ?? 0;

    public void AddTalentLevel(QZRTalentType talentType)
    {
        // Moves the wheel on to its next price. It is raised before SetTalentLevel so that the
        // save there includes it.
        _data.DrawAmount++;
        SetTalentLevel(talentType, GetTalentLevel(talentType) + 1);
    }

    public void SetTalentLevel(QZRTalentType talentType, int level)
    {
        // With a MaxLevel of 5, a request for level 6 stores 5.
        _data.TalentDatas[talentType] = Math.Min(level, GetMaxTalentLevel(talentType));
        Raise(QZREventNames.OnUpgradeTalent, talentType);
        RebuildBonusStats();
        _data.SaveDBData();
    }

    private void FillSprites()
    {
        var sprites = App.Current.Resources.LoadAll<Sprite>("Icons/Talents");
        foreach (var talent in _config.TalentConfigs)
        {
            talent.TalentSprite = sprites.Named($"{talent.TalentType}");
            if (talent.TalentSprite == null)
                Report($"Sprite not found for {talent.TalentType}");
        }
    }

    private void RebuildBonusStats()
    {
        var totals = new Dictionary<QZRStatType, float>();
        foreach (var (talentType, level) in _data.TalentDatas)
        {
            // Talents without stat bonuses, which have only a special value, add nothing here.
            if (GetTalentConfig(talentType) is not { UpgradeableStats: { } stats } talent)
                continue;
            foreach (var stat in stats)
                totals[stat.StatType] = totals.GetValueOrDefault(stat.StatType) + talent.GetTalentStat(stat.StatType, level);
        }

        _currentBonusStats = [.. totals.Select(total => new QZRBaseStat { StatType = total.Key, BaseStat = total.Value })];
    }
}
