using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>What the podium, the rows and the own-place strip show of a player.</summary>
internal abstract class QZRLeaderBoardEntryComponent : QZRRankedPlayerComponent
{
    internal required Label _levelText;

    /// <summary>An entry is filled once. The player's own goes on to follow the profile's name and icon.</summary>
    protected void ShowPlayer(bool isPlayer, int place, string? name, Sprite? iconSprite, int level)
    {
        ShowName(name, place);
        _levelText.Text = $"{level}";
        ShowIcon(iconSprite);
        if (!isPlayer)
            return;
        Listen<QZRIconType>(QZREventNames.OnClickProfileIcon, icon => ShowIcon(GameManager.LeaderBoardManager.GetIconSprite(icon)));
        Listen<string>(QZREventNames.OnChangePlayerName, ShowName);
    }
}
