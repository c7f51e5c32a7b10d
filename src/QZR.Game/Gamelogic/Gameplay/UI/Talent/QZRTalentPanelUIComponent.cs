/*
 * Creates one card per configured talent and keeps them in _talentPrefabs, which SortPrefabs
 * replaces with a sorted list and mirrors in the sibling order. A draw goes to the wheel, after
 * which the price and the order are refreshed and the draw is announced. A click on a card arrives
 * as an event and opens the details panel.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The talent page: a card for every talent, the best first, and the button that pays for a draw.</summary>
internal sealed class QZRTalentPanelUIComponent : QZRLogicZirnBehaviour
{
    /// <summary>
    /// A cost of 9999 is written in full; 10000 goes through GetNumberFormatOne.
    /// </summary>
    private const int LargestPlainCost = 9999;

    internal required Template<QZRTalentPrefabUIComponent> _talentPrefab;
    internal required SceneObject _contentHolder;
    internal required Button _drawButton;
    internal required Label _costText;
    internal required QZRTalentWheelUIComponent _talentWheel;
    internal required QZRTalentDetailsPanelUIComponent _talentDetailsPanel;

    private List<QZRTalentPrefabUIComponent> _talentPrefabs = [];

    private static QZRTalentManager Talents => GameManager.TalentManager;

    public void UpdateUI()
    {
        var anyLeft = Talents.GetPossibleTalents().Length > 0;
        _drawButton.Owner.SetActive(anyLeft);
        _drawButton.Interactable = anyLeft && Talents.GetCanSummonTalent();
        // The button is hidden once no talent is left to draw, so the price needs no update.
        if (!anyLeft)
            return;
        var amount = Talents.GetTalentCost().Amount;
        var text = amount <= LargestPlainCost ? $"{amount}" : amount.GetNumberFormatOne();
        _costText.Text = _drawButton.Interactable ? text : $"<color=#ff0000>{text}</color>";
    }

    public void SortPrefabs()
    {
        var configured = Talents.GetTalentConfigs();
        // Owned cards come first, then higher rarity, then higher level, with the configured order
        // breaking ties. A common card at level 1 thus stands before a rarer one at level 0.
        _talentPrefabs =
        [
            .. _talentPrefabs
                .OrderByDescending(card => card.Level > 0)
                .ThenByDescending(card => card.TalentConfig.RarityType)
                .ThenByDescending(card => card.Level)
                .ThenBy(card => Array.IndexOf(configured, card.TalentConfig)),
        ];
        // Sending each card to the end in turn leaves the siblings in the order of the list.
        foreach (var card in _talentPrefabs)
            card.Owner.SiblingIndex = int.MaxValue;
    }

    public void OnClickTalentCard(object? payload)
    {
        // The listener receives an untyped payload, so anything but a talent is ignored.
        if (payload is not TalentConfig talent)
            return;
        _talentDetailsPanel.SetTalentConfig(talent);
        _talentDetailsPanel.Owner.SetActive(true);
    }

    protected override void Created()
    {
        foreach (var talent in Talents.GetTalentConfigs())
        {
            var card = _talentPrefab.Create(_contentHolder);
            card.SetPrefab(talent);
            card.Owner.LocalScale = Vector3.One;
            _talentPrefabs.Add(card);
        }

        SortPrefabs();
        _drawButton.Clicked += OnClickDraw;
        ListenToAny(QZREventNames.OnClickTalentCard, OnClickTalentCard);

        // A redeemed code pays while the page is open.
        ListenWhileActive(QZREventNames.OnUpdateScoreType, UpdateUI);
    }

    protected override void BecameActive() => UpdateUI();

    private void OnClickDraw()
    {
        // Null means that nothing was drawn, so no wheel turns and no event goes out.
        if (Talents.DrawRandomTalentConfig() is not { } talent)
            return;
        _talentWheel.Owner.SetActive(true);
        _talentWheel.SpinWheel(talent);
        UpdateUI();
        SortPrefabs();
        InvokeEvent(QZREventNames.OnDrawTalent);
    }
}
