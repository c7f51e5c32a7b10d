/*
 * Answers the summon and summon-again events while the page is active: TrySummon obtains the
 * heroes, and Reveal hands them to the overlay and has the price buttons refreshed. The guarantee
 * text is rewritten when the page becomes active and when the player returns from a reveal.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The summon page: it buys heroes, has them revealed, and tells how far off the guarantee is.</summary>
internal sealed class QZRSummonPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _infoButton;
    internal required QZRSummonInfoPanelUIComponent _infoPanel;
    internal required QZRSummoningPanelUIComponent _summoningPanel;
    internal required SceneObject _blockBg;
    internal required Label _guaranteeText;

    public void SummonButton(int summonAmount)
    {
        if (TrySummon(summonAmount) is { } heroes)
            Reveal(heroes);
    }

    public void RetrySummonButton(int summonAmount)
    {
        if (TrySummon(summonAmount) is not { } heroes)
            return;
        // Reached only after a successful summon, so a failed retry leaves the background as it
        // was.
        _blockBg.SetActive(false);
        Reveal(heroes);
    }

    public void UpdateGuaranteeText() => _guaranteeText.Text =
        $"Within the Next <color=yellow>[{GameManager.SummonManager.GetGuaranteeLeft()}]</color> Summons\n"
        + "<color=#9933FF>Epic Hero</color> Guaranteed!";

    protected override void Created()
    {
        _infoButton.Clicked += ShowOdds;
        ListenWhileActive(QZREventNames.OnBackFromSummonning, UpdateGuaranteeText);
        ListenWhileActive<int>(QZREventNames.OnClickSummonButton, SummonButton);
        ListenWhileActive<int>(QZREventNames.OnClickRetrySummonButton, RetrySummonButton);
    }

    protected override void BecameActive()
    {
        UpdateGuaranteeText();
        _blockBg.SetActive(false);
    }

    /// <summary>
    /// The price is checked first, so HeroManager isn't asked when the player can't pay. The list
    /// pattern needs at least one hero, which turns an empty list into null, and callers then
    /// reveal nothing.
    /// </summary>
    private static List<QZRSummonedHeroDetail>? TrySummon(int summonAmount) =>
        QZRSummonCostUIComponent.CanAfford(summonAmount) && GameManager.HeroManager.TrySummonRandomItems(summonAmount) is [_, ..] heroes
            ? heroes
            : null;

    private void Reveal(List<QZRSummonedHeroDetail> heroes)
    {
        _summoningPanel.Owner.SetActive(true);
        _summoningPanel.SummonItems(heroes);
        // Makes the page's summon buttons recompute their price colour and whether they can be
        // clicked, a frame after the reveal starts.
        WaitForFrame(() => InvokeEvent(QZREventNames.UpdateSummonButtons));
    }

    private void ShowOdds()
    {
        // Fetched at each opening, so the table follows the current weights.
        _infoPanel.SetSummonInfoPanel();
        _infoPanel.Owner.SetActive(true);
    }
}
