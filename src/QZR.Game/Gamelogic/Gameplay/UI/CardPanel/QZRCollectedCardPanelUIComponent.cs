/*
 * Keeps one row per card type with a count of its picks. Each OnAddSelectedCards event finds or
 * creates the row and raises its count, and a click on a row comes back as OnClickedCollectedCard
 * and opens the details. The button that opens the list is usable only once there is a row.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The cards picked in this battle, in the order of their first picks.</summary>
internal sealed class QZRCollectedCardPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _on;
    internal required SceneObject _off;
    internal required Template<QZRCollectedCardPrefabUIComponent> _collectedCardPrefab;
    internal required Button _exitbutton;
    internal required SceneObject _holder;
    internal required SceneObject _content;
    internal required QZRCollectedCardDetailsPanelUIComponent _collectedCardDetailsPanel;

    private readonly List<QZRCollectedCardPrefabUIComponent> _collectedCards = [];

    protected override void Created()
    {
        UpdateButton();
        _button.OnClick(() => _holder.SetActive(true));
        _exitbutton.OnClick(() => _holder.SetActive(false));
        Listen<CardConfig>(QZREventNames.OnAddSelectedCards, OnAddSelectedCards);
        Listen<CardConfig>(QZREventNames.OnClickedCollectedCard, _collectedCardDetailsPanel.Show);
    }

    private void OnAddSelectedCards(CardConfig card)
    {
        // Rows are matched by card type: picking A, B, A gives two rows, A with 2 and B with 1.
        var row = _collectedCards.Find(collected => collected.CardConfig?.CardType == card.CardType);
        if (row is null)
        {
            _collectedCards.Add(row = _collectedCardPrefab.Create(_content));
            row.SetCard(card);
        }

        // SetCard leaves the amount at 0, so a new row needs this step too and then shows 1.
        row.AddAmount();
        UpdateButton();
    }

    private void UpdateButton()
    {
        var hasCards = _collectedCards.Count > 0;
        _on.SetActive(hasCards);
        _off.SetActive(!hasCards);
        _button.Interactable = hasCards;
    }
}
