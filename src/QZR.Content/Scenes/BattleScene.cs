namespace QZR.Content.Scenes;

/// <summary>Scene 3: the battle, for the main story and the dungeon alike.</summary>
internal static class BattleScene
{
    public static SceneObject Build() => new("Battle");
}
