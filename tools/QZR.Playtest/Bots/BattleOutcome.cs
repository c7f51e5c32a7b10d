namespace QZR.Playtest.Bots;

/// <param name="Wave">The last wave fought, from 1.</param>
/// <param name="Seconds">Real seconds from the first wave to the result.</param>
internal sealed record BattleOutcome(bool Won, int Level, int Wave, int Waves, int Kills, int Merges, float Damage, int Seconds)
{
    public override string ToString() =>
        $"Level {Level} {(Won ? "won" : "lost")} in wave {Wave} of {Waves} after {Seconds / 60}:{Seconds % 60:00}: "
        + $"{Kills} enemies killed, {Merges} merges, {Damage:N0} damage.";
}
