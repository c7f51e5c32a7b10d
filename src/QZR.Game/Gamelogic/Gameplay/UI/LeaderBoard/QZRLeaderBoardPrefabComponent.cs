/*
 * Draws one place below the podium, with a different background object for the player's own row.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A row of the ranking below the podium.</summary>
internal sealed class QZRLeaderBoardPrefabComponent : QZRLeaderBoardEntryComponent
{
    internal required Label _placeText;
    internal required SceneObject _notOwnPlayer;
    internal required SceneObject _ownPlayer;

    private bool _isPlayer;

    public void SetPrefab(bool isPlayer, int place, string? name, Sprite? iconSprite, int level)
    {
        _isPlayer = isPlayer;
        // The place decides the position among the siblings, not the order of creation: place 4
        // takes index 3.
        Owner.SiblingIndex = place - 1;
        _ownPlayer.SetActive(_isPlayer);
        _notOwnPlayer.SetActive(!_isPlayer);
        _placeText.Text = $"{place}";
        ShowPlayer(_isPlayer, place, name, iconSprite, level);
    }
}
