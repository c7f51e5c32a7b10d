namespace QZR.Gamelogic.GamePlay.UI.BottomPanel;

/// <summary>One tab of the main menu and the page that it shows.</summary>
internal class QZRBottomPanelButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _buttonFocus;
    internal required SceneObject _panel;
    internal required QZRBottomButtonType _bottomButtonType;
    internal QZRLockType _lockType;
    internal QZRSoundName _soundName = QZRSoundName.GenericSound;

    // Read once: the menu is loaded anew after every battle.
    protected bool _isUnlock;

    protected override void Created()
    {
        _buttonFocus.SetActive(false);
        _button.Clicked += OnClick;
        _isUnlock = _lockType == QZRLockType.None || GameManager.LockManager.GetIsUnLock(_lockType);
        Listen<QZRBottomButtonType>(QZREventNames.OnClickBottomPanelButton, UpdateUI);
    }

    protected override void FirstFrame() => UpdateUI(QZRBottomButtonType.Lobby);

    /// <summary>Recomputes a dot now, on the tab's click and whenever the currency's balance changes.</summary>
    protected void FollowBalance(QZRScoreType currency, Action updateHighlight)
    {
        updateHighlight();
        _button.Clicked += updateHighlight;
        ListenToBalance(currency, _ => updateHighlight());
    }

    private void OnClick()
    {
        if (_panel.IsActive)
            return;
        InvokeEvent(QZREventNames.OnClickBottomPanelButton, _bottomButtonType);
        PlaySound(_soundName);
    }

    private void UpdateUI(QZRBottomButtonType page)
    {
        var isOwn = page == _bottomButtonType;
        if (isOwn && !_isUnlock)
        {
            // Raised inside this dispatch, the lobby would be hidden again by the tabs that have yet to hear of the locked page.
            WaitForFrame(() => InvokeEvent(QZREventNames.OnClickBottomPanelButton, QZRBottomButtonType.Lobby));
            return;
        }

        _buttonFocus.SetActive(isOwn);
        _panel.SetActive(isOwn);
    }
}
