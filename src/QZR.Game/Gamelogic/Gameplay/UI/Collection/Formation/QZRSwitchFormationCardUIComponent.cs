namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A slot in the switch panel: a click gives it to the hero that is being equipped.</summary>
internal sealed class QZRSwitchFormationCardUIComponent : QZRFormationSlotUIComponent
{
    internal required Button _switchButton;

    private QZRSwitchHeroPanelUIComponent _switchHeroPanel = null!;

    protected override void Created()
    {
        base.Created();
        _switchHeroPanel = Owner.GetInParents<QZRSwitchHeroPanelUIComponent>()!;
        _switchButton.OnClick(() => _switchHeroPanel.SetDeckData(_deckIndex, _uniqueId));
    }

    protected override void BecameActive()
    {
        if (!TryShowHero())
            Manager.CrashManager.LogExceptionHandling("QZRSwitchFormationCardUIComponent, uniqueId == -1");
    }
}
