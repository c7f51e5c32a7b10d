/*
 * Puts a picture and a formatted amount on a tile; the caller supplies both, and a subclass may
 * override how they are shown.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A reward tile for any picture.</summary>
internal class QZRRewardDisplayUIComponent : QZRLogicZirnBehaviour
{
    internal required Image _image;
    internal required Label _scoreTypeAmountText;

    public virtual void SetRewardDisplay(Sprite? sprite, int amount)
    {
        _image.Sprite = sprite;
        _scoreTypeAmountText.Text = amount.GetNumberFormatTwo();
    }
}
