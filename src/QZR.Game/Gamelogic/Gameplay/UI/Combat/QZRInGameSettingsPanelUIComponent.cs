/*
 * Holds the game's time while the pause panel is open and gives it back on any of the resume
 * buttons. The hold is taken and released with this component as the holder, so Pause and UnPause
 * have to stay paired. The main menu button goes through QZRBattleExit.Leave instead.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The pause panel. Leaving through it abandons the battle without a result.</summary>
internal sealed class QZRInGameSettingsPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _blackImage;
    internal required Button _mainMenuButton;
    internal required Button _pauseButton;
    internal required SceneObject _pausePanel;
    internal required Button[] _unPauseButtons;

    protected override void Created()
    {
        _pausePanel.SetActive(false);
        _pauseButton.OnClick(Pause);
        _mainMenuButton.Clicked += () => QZRBattleExit.Leave(this, _blackImage, LoadMainMenu);
        foreach (var button in _unPauseButtons)
            button.OnClick(UnPause, QZRSoundName.ClosePanel);
    }

    private static void LoadMainMenu()
    {
        // The scale is static and belongs to no scene, so it is reset before the menu loads.
        Time.Scale = 1;
        QZRExtension.LoadScene(QZRScenes.MainMenu);
    }

    private void Pause()
    {
        StaticManager.HoldTime(this);
        _pausePanel.SetActive(true);
    }

    private void UnPause()
    {
        StaticManager.ReleaseTime(this);
        _pausePanel.SetActive(false);
    }
}
