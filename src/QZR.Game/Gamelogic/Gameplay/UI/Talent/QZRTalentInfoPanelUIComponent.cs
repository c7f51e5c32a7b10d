/*
 * Fills the odds rows once, at creation, from TalentManager's rarity weights, through the same
 * code as the summon odds.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The odds of the talent wheel.</summary>
internal sealed class QZRTalentInfoPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required QZRSummonInfoProbabilityUIComponent[] _talentInfoProbabilities;

    protected override void Created() =>
        QZRSummonInfoProbabilityUIComponent.ShowOdds(_talentInfoProbabilities, GameManager.TalentManager.GetRarityProbabilities());
}
