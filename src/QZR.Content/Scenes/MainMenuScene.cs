namespace QZR.Content.Scenes;

/// <summary>Scene 2: the main menu.</summary>
internal static class MainMenuScene
{
    public static SceneObject Build() => new("MainMenu");
}
