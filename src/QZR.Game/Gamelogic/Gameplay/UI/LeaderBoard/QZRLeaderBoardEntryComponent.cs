namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>What the podium, the rows and the own-place strip show of a player.</summary>
internal abstract class QZRLeaderBoardEntryComponent : QZRLogicZirnBehaviour
{
    internal required Label _playerNameText;
    internal required Image _iconImage;
    internal required Label _levelText;

    /// <summary>An entry is filled once. The player's own goes on to follow the profile's name and icon.</summary>
    protected void ShowPlayer(bool isPlayer, string? name, Sprite? iconSprite, int level)
    {
        _playerNameText.Text = name ?? "";
        _levelText.Text = $"{level}";
        ShowIcon(iconSprite);
        if (!isPlayer)
            return;
        Listen<QZRIconType>(QZREventNames.OnClickProfileIcon, icon => ShowIcon(GameManager.LeaderBoardManager.GetIconSprite(icon)));
        Listen<string>(QZREventNames.OnChangePlayerName, newName => _playerNameText.Text = newName);
    }

    // An image without a sprite would be drawn as a white square.
    private void ShowIcon(Sprite? sprite) => (_iconImage.Sprite, _iconImage.Enabled) = (sprite, sprite != null);
}
