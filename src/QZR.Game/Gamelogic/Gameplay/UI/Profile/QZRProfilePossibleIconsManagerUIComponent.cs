/*
 * Creates the picker's tiles once and marks the icon in use; later the tiles move the mark
 * themselves.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Fills the icon picker with a tile for every profile icon.</summary>
internal sealed class QZRProfilePossibleIconsManagerUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _contentHolder;
    internal required Template<QZRProfilePossibleIconUIComponent> _iconPrefab;

    protected override void Created()
    {
        var board = GameManager.LeaderBoardManager;
        foreach (var icon in board.GetPossibleSprites())
        {
            // An icon without a sprite gets no tile, so the picker may hold fewer than the list.
            if (board.GetIconSprite(icon) is { } sprite)
                _iconPrefab.Create(_contentHolder).SetPossibleIcon(icon == board.GetPlayerData().IconTypeData, icon, sprite);
        }
    }
}
