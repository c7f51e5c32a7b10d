namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One of the summon page's buttons.</summary>
internal sealed class QZRSummonPanelButtonUIComponent : QZRSummonCostUIComponent
{
    internal required Button _button;

    protected override void Created()
    {
        _button.Clicked += OnClick;
        ListenWhileActive(QZREventNames.UpdateSummonButtons, UpdateUI);

        // A redeemed code pays while the page is open.
        ListenWhileActive(QZREventNames.OnUpdateScoreType, UpdateUI);
    }

    protected override void BecameActive() => UpdateUI();

    private void UpdateUI() => ShowCost(_button);

    private void OnClick()
    {
        PlaySound(QZRSoundName.GenericSound);
        InvokeEvent(QZREventNames.OnClickSummonButton, _summonAmount);
    }
}
