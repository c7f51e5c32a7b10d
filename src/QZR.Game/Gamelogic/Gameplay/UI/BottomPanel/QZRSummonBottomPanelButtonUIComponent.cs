namespace QZR.Gamelogic.GamePlay.UI.BottomPanel;

/// <summary>The summon tab; its dot says that the player holds more than ten summons cost.</summary>
internal sealed class QZRSummonBottomPanelButtonUIComponent : QZRBottomPanelButtonUIComponent
{
    internal required SceneObject _highlight;

    protected override void Created()
    {
        base.Created();
        FollowBalance(QZRScoreType.Gem, () => _highlight.SetActive(_isUnlock
            && GameManager.SummonManager.GetSummonCost(10) is { } cost
            && GameManager.ScoreManager.GetScore(cost.ScoreType) > cost.ScoreAmount));
    }
}
