/*
 * Holds the story progress and battle counts that QZRSpawnManager saves.
 */
namespace QZR.Gamelogic;

internal sealed class QZRSpawnData : IQZRSaveDBData
{
    public int MaxLevelCompletedData;
    public int Win;
    public int Lose;
}
