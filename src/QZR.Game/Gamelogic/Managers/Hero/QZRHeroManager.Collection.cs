/*
 * Manages the player's heroes: how many copies are held, which are unlocked, and the spending of
 * copies on ascension. Rewards pass through AddHeroAmount to SetHeroAmount, which creates or
 * updates the record, raises the event and saves. An ascension level above 0 marks a hero as
 * unlocked. TryUpgradeHeroAscension and the GetPotentialUpgradeAscensionLevel checks use the same
 * maximum and cost table, so a change to the rule must be made in both.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRHeroManager
{
    /// <summary>More copies than a collection holds, so that nobody ascends for free while the cost table is missing.</summary>
    private const int UnknownAscensionCost = 999;

    public HeroData? GetHeroData(int uniqueID) => _data.HeroDatas.GetValueOrDefault(uniqueID);

    public int GetHeroAmount(int uniqueID) => GetHeroData(uniqueID)?.AmountData ?? 0;

    public int GetOwnedHerosAmount() => _data.HeroDatas.Count;

    public List<int> GetUnlockHeros() => [.. GetAllPossibleHero().Keys];

    /// <summary>
    /// Records at level 0 are dropped, and so are null ones, because comparing a null level with 0
    /// gives false.
    /// </summary>
    public Dictionary<int, HeroData> GetAllPossibleHero() =>
        _data.HeroDatas.Where(hero => hero.Value?.AscensionLevelData > 0).ToDictionary();

    /// <summary>
    /// Added as long and capped at the int range, so a large reward cannot wrap the count to a
    /// negative number.
    /// </summary>
    public void AddHeroAmount(int uniqueID, int amountToAdd) =>
        SetHeroAmount(uniqueID, int.CreateSaturating((long)GetHeroAmount(uniqueID) + amountToAdd));

    public void SetHeroAmount(int uniqueID, int amount)
    {
        if (GetHeroData(uniqueID) is { } hero)
        {
            hero.AmountData = amount;
            // Receiving copies unlocks a hero whose record is still at level 0; a higher level is
            // left alone.
            if (hero.AscensionLevelData == 0)
                hero.AscensionLevelData = 1;
        }
        else
        {
            // Only a hero without a record counts as collected; further copies change the amount
            // but not the task progress.
            _data.HeroDatas[uniqueID] = new HeroData { AscensionLevelData = 1, AmountData = amount };
            RaiseTaskProgress(QZRTaskType.CollectHeros, 1);
        }

        Raise(QZREventNames.OnSetHeroAmount, uniqueID);
        _data.SaveDBData();
    }

    public void RedeemHeroReward(QZRHeroHelper heroReward) => AddHeroAmount(heroReward.HeroUniqueId, heroReward.Amount);

    public void RedeemHeroRewards(QZRHeroHelper[]? heroRewards)
    {
        foreach (var reward in heroRewards ?? [])
            RedeemHeroReward(reward);
    }

    public int GetMaxAscension() => _config.MaxAscension;

    public int GetAmountNeededToAscensionUp(int currentAscension)
    {
        // With costs 2, 5, 10, level 1 reads index 0 and costs 2, and level 5 is clamped to the
        // last entry, 10.
        if (_config.AscensionAmountToLevelUp.Length > 0)
            return _config.AscensionAmountToLevelUp.ClampedAt(currentAscension - 1);
        Report($"Invalid ascension level: {currentAscension}. Index out of range.");
        return UnknownAscensionCost;
    }

    public void TryUpgradeHeroAscension(int uniqueID)
    {
        if (GetHeroData(uniqueID) is not { } hero)
            return;
        if (hero.AscensionLevelData >= GetMaxAscension())
        {
            Report("TryUpgradeHeroAscension, GetMaxAscension() < heroData.AscensionLevelData + 1, Button Should be disable");
            return;
        }

        // Read before the level rises, since the cost belongs to the level being left. At level 1
        // with 3 copies and a cost of 2, the hero ends at level 2 with 1 copy.
        var needed = GetAmountNeededToAscensionUp(hero.AscensionLevelData);
        if (hero.AmountData < needed)
        {
            Report("TryUpgradeItemLevelByID, Failed to upgrade item, button should be disable, Fix it!");
            return;
        }

        hero.AscensionLevelData++;
        hero.AmountData -= needed;
        _data.SaveDBData();
        RaiseTaskProgress(QZRTaskType.AscendHero, 1);
        Raise(QZREventNames.OnUpdateHeroData, uniqueID);
    }

    /// <summary>
    /// The elements are HeroData, so this picks the overload that takes a record.
    /// </summary>
    public bool GetCanUpgradeAnyHeroAscension() => _data.HeroDatas.Values.Any(GetPotentialUpgradeAscensionLevel);

    public bool GetPotentialUpgradeAscensionLevel() => GetCanUpgradeAnyHeroAscension();

    public bool GetPotentialUpgradeAscensionLevel(int uniqueID) => GetPotentialUpgradeAscensionLevel(GetHeroData(uniqueID));

    public bool GetPotentialUpgradeAscensionLevel(HeroConfig heroConfig) => GetPotentialUpgradeAscensionLevel(heroConfig.UniqueId);

    /// <summary>
    /// A null record makes the first comparison false, so the second line never reads from null.
    /// </summary>
    public bool GetPotentialUpgradeAscensionLevel(HeroData? heroData) =>
        heroData?.AscensionLevelData < GetMaxAscension()
        && heroData.AmountData >= GetAmountNeededToAscensionUp(heroData.AscensionLevelData);

    private void InitData()
    {
        _data = new();
        // Written directly instead of through SetHeroAmount, so the starting heroes raise no event
        // each and task progress is reported once for the whole group.
        foreach (var id in _config.StartingHeros)
            _data.HeroDatas[id] = new HeroData { AscensionLevelData = 1, AmountData = 1 };
        RaiseTaskProgress(QZRTaskType.CollectHeros, _config.StartingHeros.Length);
        _data.SaveDBData();
    }
}
