using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>A picked card, and how often it was picked.</summary>
internal sealed class QZRCollectedCardPrefabUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required Image _image;

    /// <summary>Battle cards have no rarity, so none is ever shown.</summary>
    internal QZRRarityTypeUIComponent[] _rarityTypes = [];
    internal required Label _amountText;

    private int _amount;

    public CardConfig? CardConfig { get; private set; }

    public void SetCard(CardConfig card) => (CardConfig, _image.Sprite) = (card, card.CardSprite);

    public void AddAmount() => _amountText.Text = $"{++_amount}";

    protected override void Created() => _button.Clicked += OnClickButton;

    private void OnClickButton()
    {
        if (CardConfig is null)
            return;
        PlaySound(QZRSoundName.GenericSound);
        InvokeEvent(QZREventNames.OnClickedCollectedCard, CardConfig);
    }
}
