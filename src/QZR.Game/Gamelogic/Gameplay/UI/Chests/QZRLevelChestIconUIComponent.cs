namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A stop on the level chests' track.</summary>
internal sealed class QZRLevelChestIconUIComponent : QZRPoolable
{
    internal required SceneObject _blue;

    public void SetProgressIcon(bool isMaxLevel) => _blue.SetActive(!isMaxLevel);
}
