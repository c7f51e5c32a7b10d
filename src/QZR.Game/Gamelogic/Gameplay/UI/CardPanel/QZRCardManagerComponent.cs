/*
 * Runs the pause in which a battle card is chosen. OnShowCards stops dragging, draws the cards,
 * holds time and opens the panel. The picked slot answers with an event; its card is recorded,
 * then the panel closes, time is released and dragging returns. What the first handler switches
 * off, the second must switch on again.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The choice of one battle card out of three. Time stands until a card is picked.</summary>
internal sealed class QZRCardManagerComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _cardPanel;
    internal required QZRCardPrefabUIComponent[] _cardPrefabs;

    protected override void Created()
    {
        Listen(QZREventNames.OnShowCards, SetRandomCards);
        Listen<QZRCardType>(QZREventNames.OnClickSelectCard, OnClickSelectCard);
    }

    private void SetRandomCards()
    {
        QZRGameManagerComponent.Instance.TryChangeStatusDragHandler(false);
        var cards = GameManager.CardManager.GetRandomCards();
        StaticManager.HoldTime(this);
        _cardPanel.SetActive(true);
        // Zip stops at the shorter side, so two cards would fill only the first two slots.
        foreach (var (slot, card) in _cardPrefabs.Zip(cards))
            slot.SetCardPrefab(card);
    }

    private void OnClickSelectCard(QZRCardType cardType)
    {
        GameManager.CardManager.AddSelectedCard(cardType);
        _cardPanel.SetActive(false);
        StaticManager.ReleaseTime(this);
        QZRGameManagerComponent.Instance.TryChangeStatusDragHandler(true);
    }
}
