/*
 * Runs the loading screen as a chain of callbacks: publisher ready, terms accepted, gates passed,
 * signed in, game logic loaded, main menu. Each step starts the next, so a step that returns early
 * leaves the screen where it is. The progress bar runs on its own clock beside the chain, and its
 * one routine is shared by the steps.
 */
namespace QZR.Core;

/// <summary>The loading screen's course: terms, version gates, sign-in and the game's managers, then the main menu.</summary>
internal sealed class QZRGameLoaderComponent : QZRZirnBehaviour
{
    /// <summary>
    /// Shares of the bar: sign-in fills it from 0 to 30%, the managers from there to 88%, and the
    /// rest is jumped when loading ends.
    /// </summary>
    private const float SigningIn = 0.3f;
    private const float LoadingManagers = 0.88f;
    private const float StepSeconds = 0.5f;

    internal required QZRGameLoaderBase _gameLogicLoader;
    internal required SceneObject _updatePanel;
    internal required SceneObject _maintainPanel;
    internal required SceneObject _authFailPanel;
    internal required Label _authFailText;
    internal required QZRAcceptTermsComponent _acceptTerms;
    internal required Label _versionText;
    internal required Label _progressText;
    internal required Slider _progressSlider;

    /// <summary>Hidden until the gates are passed, so that reading the terms never runs out of time.</summary>
    internal required SceneObject _watchdog;

    private Routine? _sliderCoroutine;

    public static void OpenStore() => Manager.ForceUpdateManager.OpenAppSite();

    protected override void Created()
    {
        _versionText.Text = QZRVersionTextUIComponent.VersionText;
        (_progressSlider.Min, _progressSlider.Max) = (0, 1);
        UpdateSlider(0);
        // Subscribed before Initialize, so that a Ready raised during that call is heard too.
        QZRManager.Platform.Publisher.Ready += OnVantorKitReady;
        QZRManager.Platform.Publisher.Initialize();
        Owner.KeepAcrossScenes();
    }

    protected override void Destroyed() => QZRManager.Platform.Publisher.Ready -= OnVantorKitReady;

    private void OnVantorKitReady() => WaitForSeconds(0.05f, () => _acceptTerms.TryOpenAcceptTermsPanel(OnTermsAccepted));

    private void OnTermsAccepted()
    {
        if (NeedToUpdateOrMaintain())
            return;
        _watchdog.SetActive(true);
        ChangeValueOverTime(ref _sliderCoroutine, 0, SigningIn, StepSeconds, UpdateSlider);
        Manager.LoadAuthManager(OnAuthCompleted);
    }

    private bool NeedToUpdateOrMaintain()
    {
        var gates = Manager.ForceUpdateManager;
        // An update goes before maintenance: when both apply, only the update panel is shown.
        var panel = gates.GetNeedToUpdate() ? _updatePanel : gates.GetIsMaintain() ? _maintainPanel : null;
        panel?.SetActive(true);
        return panel != null;
    }

    private void OnAuthCompleted(bool onSuccessAuth)
    {
        if (!onSuccessAuth)
        {
            _watchdog.SetActive(false);
            App.Current.MarkFailed();

            // A sign-in record that cannot be read fails inside the sign-in's constructor, before the hub holds it to say why.
            if (Manager.AuthManager is null)
                WaitForFrame(ShowAuthFailure);
            else
                ShowAuthFailure();
            WaitForSeconds(10, App.Current.Quit);
            return;
        }

        ChangeValueOverTime(ref _sliderCoroutine, SigningIn, LoadingManagers, StepSeconds, UpdateSlider);
        _gameLogicLoader.StartLoad(OnGameLogicLoaded);
    }

    private void ShowAuthFailure()
    {
        // Without a reason from the sign-in, the label keeps the text it already has.
        if (Manager.AuthManager?.FailureText is { } why)
            _authFailText.Text = why;
        _authFailPanel.SetActive(true);
    }

    private void OnGameLogicLoaded()
    {
        // After a failed start the menu must not open, even though the loader has reported back.
        if (Manager.StartUpFailure != null)
            return;
        // Stopped first, or a ramp still under way would pull the bar back from 100% to 88% or
        // less.
        StopWithNullCheckCoroutine(ref _sliderCoroutine);
        UpdateSlider(1);
        QZRExtension.LoadScene(QZRScenes.MainMenu);
        // The owner is kept across scenes, so the change of scene does not remove it and it has to
        // destroy itself.
        WaitForSeconds(2, Owner.Destroy);
    }

    private void UpdateSlider(float applyValue)
    {
        _progressSlider.Value = applyValue;
        _progressText.Text = $"{applyValue * 100:N0}%";
    }
}
