namespace QZR.Core;

/// <summary>Shows the version document's maintenance notice.</summary>
internal sealed class QZRMaintainPanelUIComponent : QZRZirnBehaviour
{
    internal required Label _maintainText;

    protected override void Created() => _maintainText.Text = Manager.ForceUpdateManager.GetMaintainText();
}
