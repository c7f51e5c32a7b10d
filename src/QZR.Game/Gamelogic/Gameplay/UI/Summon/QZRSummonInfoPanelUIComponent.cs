namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The odds of a summon, among the heroes that the player has unlocked.</summary>
internal sealed class QZRSummonInfoPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required QZRSummonInfoProbabilityUIComponent[] _summonInfoProbabilities;

    public void SetSummonInfoPanel() =>
        QZRSummonInfoProbabilityUIComponent.ShowOdds(_summonInfoProbabilities, GameManager.SummonManager.GetRarityProbabilities());
}
