/*
 * Chooses a reveal view by the number of heroes: one goes to the single view, ten to the multi
 * view, and another count changes neither. Reveal hides the other view before it shows the chosen
 * one and passes it the heroes.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The reveal overlay, which hands a result to the view of its size.</summary>
internal sealed class QZRSummoningPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required QZRMultiSummoningUIComponent _multiSummoning;
    internal required QZRSingalSummoningUIComponent _singalSummoning;

    public void SummonItems(List<QZRSummonedHeroDetail> heroes)
    {
        if (heroes.Count == 1)
            Reveal(heroes, _singalSummoning, other: _multiSummoning);
        else if (heroes.Count == 10)
            Reveal(heroes, _multiSummoning, other: _singalSummoning);
    }

    private static void Reveal(List<QZRSummonedHeroDetail> heroes, QZRSummoningViewUIComponent view, SceneObject other)
    {
        other.SetActive(false);
        view.Owner.SetActive(true);
        view.SummonItems(heroes);
    }
}
