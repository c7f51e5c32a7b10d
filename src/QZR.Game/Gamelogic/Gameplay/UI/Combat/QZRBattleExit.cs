namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The way from the battle back to the main menu.</summary>
internal static class QZRBattleExit
{
    /// <summary>Covers the screen, so that nothing can be clicked twice and the pools vanish unseen, and loads a frame later.</summary>
    public static void Leave(QZRZirnBehaviour panel, SceneObject blackImage, Action? loadMenu = null)
    {
        QZRLogicZirnBehaviour.PlaySound(QZRSoundName.GenericSound);
        blackImage.SetActive(true);
        QZRManager.Instance.PoolManager.DestroyAllPools();
        panel.WaitForFrame(loadMenu ?? (() => panel.StartRoutine(QZRExtension.LoadSceneAsync(QZRScenes.MainMenu))));
    }
}
