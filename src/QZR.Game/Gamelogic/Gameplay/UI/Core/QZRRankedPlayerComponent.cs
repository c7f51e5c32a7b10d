namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A player's name and icon in any ranking. They come from that player's own record, which may lack either.</summary>
internal abstract class QZRRankedPlayerComponent : QZRLogicZirnBehaviour
{
    internal required Label _playerNameText;
    internal required Image _iconImage;

    protected void ShowName(string? name) => _playerNameText.Text = name ?? "";

    // An image without a sprite would be drawn as a white square.
    protected void ShowIcon(Sprite? sprite) => (_iconImage.Sprite, _iconImage.Enabled) = (sprite, sprite != null);
}
