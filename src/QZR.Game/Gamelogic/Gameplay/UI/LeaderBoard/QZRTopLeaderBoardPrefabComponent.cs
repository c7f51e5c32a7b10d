namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A step of the podium; it stands vacant until it is filled.</summary>
internal sealed class QZRTopLeaderBoardPrefabComponent : QZRLeaderBoardEntryComponent
{
    internal required SceneObject _isPlayer;
    internal required SceneObject _vacant;

    /// <param name="place">Of the step, for the name that stands in where the player's own shows nothing.</param>
    public void SetPrefab(bool isPlayer, string? name, Sprite? iconSprite, int level, int place)
    {
        _vacant.SetActive(false);
        _isPlayer.SetActive(isPlayer);
        ShowPlayer(isPlayer, place, name, iconSprite, level);
        Owner.SetActive(true);
    }
}
