namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The way from the main menu into a battle.</summary>
internal static class QZRBattleEntry
{
    /// <summary>Covers the screen, so that nothing can be clicked twice, and loads a frame later.</summary>
    public static void Enter(
        QZRZirnBehaviour page, SceneObject blackImage, QZRLevelType levelType, QZRTaskType task, Action? beforeLoad = null)
    {
        QZRGameLogic.Instance.DeckManager.CheckLegalDeck();
        QZRManager.Instance.PoolManager.DestroyAllPools();
        blackImage.SetActive(true);
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnAddTaskProgress, (task, 1));
        App.ReleaseUnusedMemory();
        QZRGameLogic.Instance.SpawnManager.SetLevelType(levelType);
        page.WaitForFrame(() =>
        {
            beforeLoad?.Invoke();
            QZRExtension.LoadScene(QZRScenes.Battle);
        });
    }
}
