namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One of the summon page's buttons.</summary>
internal sealed class QZRSummonPanelButtonUIComponent : QZRSummonCostUIComponent
{
    internal required Button _button;

    protected override void Created()
    {
        _button.OnClick(() => InvokeEvent(QZREventNames.OnClickSummonButton, _summonAmount));
        ListenWhileActive(QZREventNames.UpdateSummonButtons, UpdateUI);

        // A redeemed code pays while the page is open.
        ListenWhileActive(QZREventNames.OnUpdateScoreType, UpdateUI);
    }

    protected override void BecameActive() => UpdateUI();

    private void UpdateUI() => ShowCost(_button);
}
