namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The buttons below the settings' switches.</summary>
internal sealed class QZRSettingsPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _termsOfServiceButton;
    internal required Button _promoeButton;

    /// <summary>Shown when no web page can be opened.</summary>
    internal required SceneObject _builtInTerms;

    protected override void Created()
    {
        _termsOfServiceButton.OnClick(() => _builtInTerms.SetActive(!Manager.ForceUpdateManager.OpenTermsOfService()));
        _promoeButton.Owner.SetActive(QZRManager.Platform.Device.PlatformName != "iPhone");
    }
}
