/*
 * Chooses one map as the level starts: a story level gets one of the scalers by its number, every
 * other level type the dungeon map. The rest are switched off.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Shows the map of the level in play, stretched to the width of the picture.</summary>
internal sealed class QZRMapManagerComponent : QZRLogicZirnBehaviour
{
    private const int LastLevelOfFirstMap = 10;
    private const float ReferenceAspect = 0.45f;

    internal required SceneObject[] _mapScalers;
    internal required SceneObject _dungeonMap;
    internal required float _mapXScale;

    protected override void FirstFrame()
    {
        var isStory = GameManager.SpawnManager.LevelType == QZRLevelType.MainStory;
        var level = Math.Abs(GameManager.SpawnManager.GetCurrentLevel());
        // Levels up to 10 keep map 0, and later ones rotate: with three scalers, level 11 gives 10
        // % 3 = 1 and level 13 gives 0.
        var variant = level <= LastLevelOfFirstMap ? 0 : (level - 1) % _mapScalers.Length;
        var shown = isStory ? _mapScalers[variant] : _dungeonMap;
        var scale = new Vector3(_mapXScale * (Canvas.Width / Canvas.Height / ReferenceAspect) + 0.01f, 1, 5);
        foreach (var map in _mapScalers.Append(_dungeonMap))
        {
            map.LocalScale = scale;
            map.SetActive(map == shown);
        }
    }
}
