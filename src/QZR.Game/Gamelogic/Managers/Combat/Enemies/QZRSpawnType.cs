namespace QZR.Gamelogic;

/// <summary>The rank of an enemy.</summary>
internal enum QZRSpawnType
{
    None = 0,
    Minion = 1,
    Boss = 2,
    MiniBoss = 3,
}
