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
            _damageCounterText.Text = value.ToString("N0");
        }
    }

    public void AddHeroDamagerMeter(int heroUniqueId, float damage)
    {
        TotalDamage += damage;
        heroUniqueId = QZRGameManagerComponent.GetCreditedId(heroUniqueId);
        _heroDamageMeters[heroUniqueId] = _heroDamageMeters.GetValueOrDefault(heroUniqueId) + damage;
        UpdateDamageMeters();
    }

    public void UpdateDamageMeters()
    {
        var sum = _heroDamageMeters.Values.Sum();
        foreach (var meter in _heroDamageMeterPrefabs)
        {
            var damage = _heroDamageMeters.GetValueOrDefault(meter.UniqueId);
            meter.UpdateDamageUI(damage, sum > 0 ? damage / sum : 0);
        }

        var position = 1;
        foreach (var meter in _heroDamageMeterPrefabs.OrderByDescending(meter => meter.TotalDamage))
            meter.Owner.SiblingIndex = position++;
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
