namespace QZR.Core;

/// <summary>Asks for the terms to be accepted, once for each device.</summary>
internal sealed class QZRAcceptTermsComponent : QZRZirnBehaviour
{
    public const string ACCEPT_TERMS = "AcceptTerms";

    internal required SceneObject _panelHolder;
    internal required Button _acceptButton;
    internal required Button _temrsOfServiceButton;

    /// <summary>The game's own account of what it stores and sends, shown when no web page can be opened.</summary>
    internal required SceneObject _builtInTerms;

    private Action? _onComplete;

    public void TryOpenAcceptTermsPanel(Action? onComplete)
    {
        if (QZRManager.Platform.Preferences.GetInt(ACCEPT_TERMS) == 1)
        {
            onComplete?.Invoke();
            return;
        }

        _onComplete = onComplete;
        _panelHolder.SetActive(true);
    }

    protected override void Created()
    {
        _temrsOfServiceButton.Clicked += () => _builtInTerms.SetActive(!Manager.ForceUpdateManager.OpenTermsOfService());
        _acceptButton.Clicked += () =>
        {
            QZRManager.Platform.Preferences.SetInt(ACCEPT_TERMS, 1);
            _onComplete?.Invoke();
            _panelHolder.SetActive(false);
        };
    }
}
