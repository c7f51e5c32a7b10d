namespace QZR.Gamelogic.Gameplay;

/// <summary>What all units of one hero kind did and suffered in a battle.</summary>
internal sealed class QZRHeroCombatDetails
{
    public float TotalDamage;

    /// <summary>Shields count as healing.</summary>
    public float TotalHeal;

    public float TotalDamageReceived;
}
