namespace QZR.Core;

/// <summary>Shows why start-up cannot go on. It watches the hub, because a failure can come before there is a bus.</summary>
internal sealed class QZRStartUpFailurePanelUIComponent : QZRZirnBehaviour
{
    internal required SceneObject _panel;
    internal required Label _causeText;
    internal required Button _button;

    protected override void Created() => _button.Clicked += App.Current.Quit;

    protected override void LateFrame()
    {
        if (Manager?.StartUpFailure is not { } cause)
            return;
        _causeText.Text = cause;
        _panel.SetActive(true);
        App.Current.MarkFailed();
        Enabled = false;
    }
}
