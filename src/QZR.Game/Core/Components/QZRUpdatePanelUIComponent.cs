namespace QZR.Core;

/// <summary>Leads a version that may no longer run to the store.</summary>
internal sealed class QZRUpdatePanelUIComponent : QZRZirnBehaviour
{
    internal required Button _button;

    protected override void Created() => _button.Clicked += Manager.ForceUpdateManager.OpenAppSite;
}
