namespace QZR.Gamelogic.Gameplay;

/// <summary>What <see cref="QZRFightLoop{TTarget}"/> asks of the unit that it drives.</summary>
internal interface IQZRFighter<TTarget> where TTarget : class, IQZRUnit
{
    CrowdAgent Agent { get; }

    /// <summary>Added to the agent's stopping distance in the range test.</summary>
    float NotMovingBug { get; }

    /// <summary>Degrees a second.</summary>
    float RotationSpeed { get; }

    /// <summary>Attacks a second; above 0.</summary>
    float AttackSpeed { get; }

    TTarget? FindClosestTarget();

    /// <summary>Matches the walk animation to the agent's present speed.</summary>
    void ShowWalk();

    void ShowAttack(TTarget target);
}
