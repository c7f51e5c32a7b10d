namespace QZR.Gamelogic;

/// <summary>The story document: its levels, and the prices and wages inside a battle.</summary>
internal sealed class QZRSpawnConfig : IQZRCheckedConfig
{
    public float InitRerollCost;
    public float IncreaseRerollCost;
    public float DivideLose;

    /// <summary>Battle coins by wave index; later waves get the last entry.</summary>
    public int[] CoinsPerWave = [];
    public QZRLevelConfig[] LevelConfigs = [];

    public IEnumerable<string> FindFaults() => IQZRCheckedConfig.NotEmpty((nameof(LevelConfigs), LevelConfigs));
}
