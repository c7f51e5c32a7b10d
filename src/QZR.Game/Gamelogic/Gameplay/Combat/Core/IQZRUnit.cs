namespace QZR.Gamelogic.Gameplay;

/// <summary>A hero or an enemy, as the other side sees it.</summary>
internal interface IQZRUnit
{
    SceneObject Owner { get; }

    bool GetIsAlive();
}
