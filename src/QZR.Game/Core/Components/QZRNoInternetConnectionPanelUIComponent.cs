namespace QZR.Core;

/// <summary>Stops the game behind a panel when the trusted time cannot be had, in whichever scene that happens.</summary>
internal sealed class QZRNoInternetConnectionPanelUIComponent : QZRZirnBehaviour
{
    internal required SceneObject _panel;
    internal required Button _button;

    protected override void Created()
    {
        Owner.KeepAcrossScenes();
        _button.Clicked += App.Current.Quit;
        AddListener(QZREventNames.OnNoInternetConnectionPanel, OnNoInternetConnectionPanel);
    }

    protected override void Destroyed() => RemoveListener(QZREventNames.OnNoInternetConnectionPanel, OnNoInternetConnectionPanel);

    private void OnNoInternetConnectionPanel(object? payload)
    {
        _panel.SetActive(true);
        Time.Scale = 0;
    }
}
