using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Screens.Menu;

/// <summary>The stone that the hero on show stands on. A drag over it turns both.</summary>
internal static class Pedestal
{
    // The hero's own scale, so that both are outlined alike; the top meets its feet.
    private const float Scale = QZRCollectionDetailPanelUIComponent.ModelScale;
    private const float Top = QZRCollectionDetailPanelUIComponent.ModelHeight / Scale;

    private static readonly Viewpoint Viewpoint = new(new Vector3(0, 2, 5.6f), new Vector3(0, 0.78f, 0), 21);
    private static readonly Material Material = new() { Outline = 0.038f };

    private static readonly Mesh Stone = (
            Lathe(Palette.Purple, (0, 0), (2.7f, 0), (2.7f, 0.22f), (2.45f, 0.3f), (2.45f, 0.62f))
            + Lathe(Color.Hex(0xD9D2FF), (2.45f, 0.62f), (2.3f, Top), (0, Top))
            + Torus(2.42f, 0.1f, Palette.Gold).Up(0.66f)
            + Sphere(0.15f, Palette.Cyan).Move(0, 0.4f, 2.48f).Around(12))
        .ToMesh(Cast.CloseUp);

    public static SceneObject Build(out QZRCollectionPrefabHolderUIComponent turntable)
    {
        var stone = new SceneObject("Stone") { LocalScale = new Vector3(Scale) };
        stone.Add(new MeshRenderer { Mesh = Stone, Material = Material });
        turntable = new SceneObject("Turntable", stone).Add(new QZRCollectionPrefabHolderUIComponent
        {
            _rotationSpeed = 26,
            _closeUp = CloseUp,
        });

        // The game stands the hero with its back to +z, where the eye and the light are.
        var model = new SceneObject("Stage", new SceneObject("About face", turntable) { LocalEulerAngles = new Vector3(0, 180, 0) });
        var view = Widgets.Group("Pedestal", model).Sized(860, 760).Blocking();
        view.Tag = QZRCollectionPrefabHolderUIComponent.DraggableTag;
        return view.Running(new ModelView { Model = model, Viewpoint = Viewpoint });
    }

    // Nowhere is a hero seen larger, so it takes the stone's fine outline.
    private static SceneObject CloseUp(QZRPoolName name)
    {
        var figure = Cast.Build(name, Cast.CloseUp);
        figure.Renderer.Material = Material;
        return figure.Root;
    }
}
