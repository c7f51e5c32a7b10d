/*
 * Flips one setting on a click and shows it with two indicators, one for on and one for off. The
 * state lives in the settings manager, and IsOn asks for it at each read.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>The switch of one setting.</summary>
internal sealed class QZRSettingTypeButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _statusOffIndicator;
    internal required SceneObject _statusOnIndicator;
    internal required QZRSettingsType _settingType;

    private bool IsOn => GameManager.SettingsManager.GetSettingIsOn(_settingType);

    protected override void Created()
    {
        _button.Clicked += OnClickButton;
        ShowStatus();
    }

    private void OnClickButton()
    {
        PlaySound(QZRSoundName.GenericSound);
        GameManager.SettingsManager.SetSettingIsOn(_settingType, !IsOn);
        // Read back from the manager, so the indicators show what it holds after the change.
        ShowStatus();
    }

    private void ShowStatus()
    {
        _statusOnIndicator.SetActive(IsOn);
        _statusOffIndicator.SetActive(!IsOn);
    }
}
