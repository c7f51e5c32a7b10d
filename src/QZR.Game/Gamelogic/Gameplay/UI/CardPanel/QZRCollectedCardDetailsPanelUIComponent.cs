/*
 * Copies a card's name, description and sprite into the window before switching it on, so that it
 * opens with the new card; the exit button only hides it, and the next Show overwrites the
 * content.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>What a picked card does.</summary>
internal sealed class QZRCollectedCardDetailsPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _exitButton;
    internal required Label _cardNameText;
    internal required Label _cardDescriptionText;
    internal required Image _image;

    public void Show(CardConfig card)
    {
        _cardNameText.Text = card.CardName;
        _cardDescriptionText.Text = card.CardDescription;
        _image.Sprite = card.CardSprite;
        Owner.SetActive(true);
    }

    protected override void Created() => _exitButton.OnClick(() => Owner.SetActive(false));
}
