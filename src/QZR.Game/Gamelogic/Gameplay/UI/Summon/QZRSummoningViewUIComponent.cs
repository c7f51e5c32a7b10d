/*
 * Holds the common end of a reveal: OfferSummonAgain shows the retry button and its price, and a
 * click on it sends the amount to the summon page as an event.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>What both reveals share: the offer to summon again, and the way back.</summary>
internal abstract class QZRSummoningViewUIComponent : QZRSummonCostUIComponent
{
    internal required SceneObject _summoningPanel;
    internal required SceneObject _summonButtonHolder;
    internal required Button _summonAgainButton;

    public abstract void SummonItems(List<QZRSummonedHeroDetail> heroes);

    /// <summary>
    /// An override must call this one, or the retry button does nothing.
    /// </summary>
    protected override void Created() =>
        _summonAgainButton.Clicked += () => InvokeEvent(QZREventNames.OnClickRetrySummonButton, _summonAmount);

    protected void OfferSummonAgain()
    {
        // An unaffordable offer is hidden altogether, not just greyed out.
        _summonButtonHolder.SetActive(CanAfford(_summonAmount));
        _costImage.Sprite = GameManager.ScoreManager.GetScoreSprite(ShowCost(_summonAgainButton).ScoreType);
    }

    protected void Leave()
    {
        InvokeEvent(QZREventNames.OnBackFromSummonning);
        _summoningPanel.SetActive(false);
    }
}
