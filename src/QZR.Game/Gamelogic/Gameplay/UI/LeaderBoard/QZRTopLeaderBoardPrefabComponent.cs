namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A step of the podium; it stands vacant until it is filled.</summary>
internal sealed class QZRTopLeaderBoardPrefabComponent : QZRLeaderBoardEntryComponent
{
    internal required SceneObject _isPlayer;
    internal required SceneObject _vacant;

    public void SetPrefab(bool isPlayer, string name, Sprite? iconSprite, int level)
    {
        _vacant.SetActive(false);
        _isPlayer.SetActive(isPlayer);
        ShowPlayer(isPlayer, name, iconSprite, level);
        Owner.SetActive(true);
    }
}
