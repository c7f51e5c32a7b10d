using QZR.Content.Models;
using QZR.Content.Templates;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Screens.Battle;

/// <summary>The camera, the ground and the map.</summary>
internal static class Battlefield
{
    // From here a fully opened board, with the badges of the heroes in its front row, ends just above the coins over the strip, and
    // the farthest boss just below the top bar.
    private static readonly Vector3 Eye = new(0, 41.2f, 33.4f);
    private static readonly Vector3 Focus = new(0, 0, 1.5f);

    public static SceneObject Camera()
    {
        var camera = new SceneObject("Camera") { LocalPosition = Eye }.With(new Camera { FieldOfView = 45 });
        camera.LookAt(Focus);
        return camera;
    }

    /// <summary>What the finger's ray meets; much wider than the picture, since a drag may leave the window.</summary>
    public static SceneObject Ground() => new SceneObject("Ground")
        .With(new BoxCollider { Layer = UnitLayers.Ground, Size = new Vector3(400, 1, 400), Centre = new Vector3(0, -0.5f, 0) });

    public static SceneObject MapChooser()
    {
        var (story, dungeon) = (Maps.Story(), Maps.Dungeon());
        return new SceneObject("Maps", [.. story, dungeon])
            .With(new QZRMapManagerComponent { _mapScalers = story, _dungeonMap = dungeon, _mapXScale = Maps.XScale });
    }

    /// <summary>Across the bridge.</summary>
    public static SceneObject WinPoint() => new("Win point") { LocalPosition = new Vector3(0, 0, Field.RiverZ - 2) };
}
