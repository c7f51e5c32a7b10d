/*
 * Fills the player's own strip through ShowPlayer, which also subscribes it to name and icon
 * changes.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The strip with the player's own place.</summary>
internal sealed class QZRLeaderBoardCurrentPlayerComponent : QZRLeaderBoardEntryComponent
{
    public const int LastCountedPlace = 999;

    internal required Label _placeText;

    public void SetLeaderBoardPlayer(int place, string? name, Sprite? iconSprite, int level)
    {
        // 999 is still shown as a number; 1000 becomes "999+". ShowPlayer gets the real place.
        _placeText.Text = place > LastCountedPlace ? "999+" : $"{place}";
        ShowPlayer(isPlayer: true, place, name, iconSprite, level);
        Owner.SetActive(true);
    }
}
