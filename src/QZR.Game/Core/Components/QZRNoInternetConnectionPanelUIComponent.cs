namespace QZR.Core;

/// <summary>Stops the game behind a panel when the trusted time cannot be had, in whichever scene that happens.</summary>
internal sealed class QZRNoInternetConnectionPanelUIComponent : QZRZirnBehaviour
{
    internal required SceneObject _panel;
    internal required Button _button;

    private bool _stopsTime;

    protected override void Created()
    {
        Owner.KeepAcrossScenes();
        _button.Clicked += App.Current.Quit;
        Listen(QZREventNames.OnNoInternetConnectionPanel, OnNoInternetConnectionPanel);
    }

    // Whatever ends or loads behind the panel, in real time, sets a time scale of its own.
    protected override void LateFrame()
    {
        if (_stopsTime)
            Time.Scale = 0;
    }

    private void OnNoInternetConnectionPanel()
    {
        _stopsTime = true;
        _panel.SetActive(true);
        App.Current.MarkFailed();
        Time.Scale = 0;
    }
}
