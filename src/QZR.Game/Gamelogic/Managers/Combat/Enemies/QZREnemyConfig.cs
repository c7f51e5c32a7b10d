namespace QZR.Gamelogic;

/// <summary>The enemy document: every kind of enemy, and the cells on which waves line up.</summary>
internal sealed class QZREnemyConfig : IQZRCheckedConfig
{
    public QZRContainerToPosition[] ContainerToPositions = [];
    public EnemyConfig[] EnemyConfigs = [];

    public IEnumerable<string> FindFaults() => IQZRCheckedConfig.NotEmpty((nameof(EnemyConfigs), EnemyConfigs));
}

internal sealed class QZRContainerToPosition
{
    public int ContainerX;
    public int ContainerZ;
    public float PositionX;
    public float PositionZ;
}
