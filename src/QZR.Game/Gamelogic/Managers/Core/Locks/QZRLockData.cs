namespace QZR.Gamelogic;

/// <summary>How far the player has unlocked the game, and which features have been announced.</summary>
internal sealed class QZRLockData : IQZRSaveDBData
{
    public List<QZRLockType> AlreadyShowed = [];

    /// <summary>The highest story level on which a battle has been started.</summary>
    public int UnlockLevel;
}
