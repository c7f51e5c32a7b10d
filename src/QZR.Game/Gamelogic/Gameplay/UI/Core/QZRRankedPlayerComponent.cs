namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>
/// A player's name and icon in any ranking. They come from that player's own record, which may lack either, or hold a name that shows
/// nothing: such a player is shown with a neutral name after their place, never as a nameless entry. An icon without a picture leaves
/// the image empty.
/// </summary>
internal abstract class QZRRankedPlayerComponent : QZRLogicZirnBehaviour
{
    private const string NeutralName = "Player";

    internal required Label _playerNameText;
    internal required Image _iconImage;

    private int _place;

    /// <summary>The name that stands for a player whose own shows nothing.</summary>
    private static string NeutralNameAt(int place) => $"{NeutralName} {place}";

    /// <summary>The place that a neutral name is made of; it stays when the name changes.</summary>
    protected void ShowName(string? name, int place)
    {
        _place = place;
        ShowName(name);
    }

    protected void ShowName(string? name) => _playerNameText.Text = PlainText.ShowsNothing(name) ? NeutralNameAt(_place) : name!;

    // An image without a sprite would be drawn as a white square.
    protected void ShowIcon(Sprite? sprite) => (_iconImage.Sprite, _iconImage.Enabled) = (sprite, sprite != null);
}
