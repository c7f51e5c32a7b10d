namespace QZR.Gamelogic.GamePlay.UI.BottomPanel;

/// <summary>The talent tab; its dot says that a draw can be paid for.</summary>
internal sealed class QZRTalentBottomPanelButtonUIComponent : QZRBottomPanelButtonUIComponent
{
    internal required SceneObject _highlight;

    protected override void Created()
    {
        base.Created();
        FollowBalance(QZRScoreType.Coin, UpdateHighlight);
        Listen(QZREventNames.OnDrawTalent, UpdateHighlight);
    }

    private void UpdateHighlight() => _highlight.SetActive(
        _isUnlock && GameManager.TalentManager.GetCanSummonTalent() && GameManager.TalentManager.GetPossibleTalents().Length > 0);
}
