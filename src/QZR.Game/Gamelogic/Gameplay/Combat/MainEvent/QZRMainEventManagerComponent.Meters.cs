namespace QZR.Gamelogic.Gameplay;

// The damage dealt to the boss, in total and by hero.
internal sealed partial class QZRMainEventManagerComponent
{
    public const int MeterCount = 5;

    internal required Label _damageCounterText;

    /// <summary>They follow one heading under their parent.</summary>
    internal required QZRHeroDamageMeterPrefabComponent[] _heroDamageMeterPrefabs;

    private readonly Dictionary<int, float> _heroDamageMeters = [];
    private float _totalDamage;

    public float TotalDamage
    {
        get => _totalDamage;
        private set
        {
            _totalDamage = value;
            _damageCounterText.Text = StoredDamage.ToString("N0");
        }
    }

    /// <summary>The whole damage that the standings record, and that the counter and the rows show.</summary>
    public int StoredDamage => (int)_totalDamage;

    public void AddHeroDamagerMeter(int heroUniqueId, float damage)
    {
        TotalDamage += damage;
        heroUniqueId = QZRGameManagerComponent.GetCreditedId(heroUniqueId);
        _heroDamageMeters[heroUniqueId] = _heroDamageMeters.GetValueOrDefault(heroUniqueId) + damage;
        UpdateDamageMeters();
    }

    public void UpdateDamageMeters()
    {
        var sum = _heroDamageMeters.Values.Sum(damage => (double)damage);
        var shown = WholeShares(StoredDamage, 1);
        var percents = WholeShares(sum > 0 ? 100 : 0, sum > 0 ? 100 / sum : 0);
        foreach (var meter in _heroDamageMeterPrefabs)
        {
            var (id, damage) = (meter.UniqueId, _heroDamageMeters.GetValueOrDefault(meter.UniqueId));
            meter.UpdateDamageUI(shown.GetValueOrDefault(id), percents.GetValueOrDefault(id), sum > 0 ? (float)(damage / sum) : 0);
        }

        var position = 1;
        foreach (var meter in _heroDamageMeterPrefabs.OrderByDescending(meter => _heroDamageMeters.GetValueOrDefault(meter.UniqueId)))
            meter.Owner.SiblingIndex = position++;
    }

    // A whole total in whole numbers by hero, so that the rows add up to it: the whole part of each hero's damage times the scale,
    // and the units left over to the largest fractions, among equals to the hero who hit first. It serves the stored damage, and
    // the percents of the whole.
    private Dictionary<int, int> WholeShares(int total, double scale)
    {
        var values = _heroDamageMeters.ToDictionary(entry => entry.Key, entry => entry.Value * scale);
        var shares = values.ToDictionary(entry => entry.Key, entry => (int)entry.Value);
        var left = total - shares.Values.Sum();
        var byFraction = values.OrderByDescending(entry => entry.Value - Math.Floor(entry.Value)).Select(entry => entry.Key).ToArray();
        for (var turn = 0; byFraction.Length > 0 && (left > 0 || (left < 0 && shares.Values.Any(share => share > 0))); turn++)
        {
            // The running total and the heroes' sums round apart by a unit or so; a shortfall comes off the smallest fractions.
            var id = left > 0 ? byFraction[turn % byFraction.Length] : byFraction[^(1 + (turn % byFraction.Length))];
            if (left < 0 && shares[id] == 0)
                continue;
            shares[id] += Math.Sign(left);
            left -= Math.Sign(left);
        }

        return shares;
    }

    private void ResetDamageMeters()
    {
        TotalDamage = 0;
        _heroDamageMeters.Clear();
        if (GameManager.DeckManager.GetPossibleHeros() is not { Count: MeterCount } heros || _heroDamageMeterPrefabs.Length != MeterCount)
            return;
        foreach (var (meter, uniqueId) in _heroDamageMeterPrefabs.Zip(heros.Keys))
            meter.SetHeroDamageMeter(uniqueId);
    }
}
