using QZR.Gamelogic;

namespace QZR.Playtest;

// Short cuts to the state that a test or a tour wants to start from.
internal sealed partial class Driver
{
    public QZRGameLogic Game
    {
        get
        {
            App.MakeCurrent();
            return QZRGameLogic.Instance;
        }
    }

    /// <summary>
    /// Starts over in the lobby as a player who has won every level below this one and has seen its announcements.
    /// <paramref name="prepare"/> changes the account further before it is saved.
    /// </summary>
    public Driver InLobbyAt(int level, Action<QZRGameLogic>? prepare = null)
    {
        if (!IsRunning)
            Start();
        Game.SpawnManager.DeveloperModeSetLevel(level - 2);
        Game.LockManager.AddUnlockLevel();
        Game.SpawnManager.SetMaxLevel(level - 1);
        foreach (var feature in Game.LockManager.TryShowUnLockPanel())
            Game.LockManager.AddAlreadyShowed(feature.LockType);
        prepare?.Invoke(Game);
        Restart();
        WaitOutFade();
        return this;
    }

    /// <summary>Enters the menu again with these players on the leaderboard. They are in no backend, and gone at the next start.</summary>
    public Driver AmongRivals(IEnumerable<QZRLeaderBoardData> rivals)
    {
        Game.LeaderBoardManager.AllPlayersData = new(rivals.Select((rival, index) => KeyValuePair.Create($"rival{index}", rival)));
        QZRExtension.LoadScene(QZRScenes.MainMenu);
        Step(2);
        WaitOutFade();
        return this;
    }

    public void WaitOutFade() => RunUntil(() => !IsShown("Fading/Fade"), "the end of the fade");
}
