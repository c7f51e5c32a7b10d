namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>One of the three cards on offer.</summary>
internal sealed class QZRCardPrefabUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _cardNameText;
    internal required Label _cardDescriptionText;
    internal required Image _image;
    internal required Button _button;

    private QZRCardType _cardType;

    public QZRCardType CardType => _cardType;

    /// <summary>Without a card the slot goes on offering its last one.</summary>
    public void SetCardPrefab(CardConfig? card)
    {
        if (card is null)
            return;
        _cardType = card.CardType;
        _cardNameText.Text = card.CardName;
        _cardDescriptionText.Text = card.CardDescription;
        _image.Sprite = card.CardSprite;
    }

    protected override void Created() => _button.OnClick(() => InvokeEvent(QZREventNames.OnClickSelectCard, _cardType));
}
