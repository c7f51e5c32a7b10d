/*
 * Plays the sound and then switches two lists of panels on each click. A subclass that overrides
 * Created has to call the base method, or the button loses its click handler.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A button that opens some panels and closes others.</summary>
internal class QZRBaseButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal SceneObject[] _openPanels = [];
    internal SceneObject[] _closePanels = [];
    internal QZRSoundName _soundName = QZRSoundName.GenericSound;

    protected override void Created() => _button.Clicked += OnClickButton;

    protected virtual void OnClickButton()
    {
        PlaySound(_soundName);
        foreach (var panel in _openPanels)
            panel.SetActive(true);
        // Closing comes second, so a panel in both lists ends up closed.
        foreach (var panel in _closePanels)
            panel.SetActive(false);
    }
}
