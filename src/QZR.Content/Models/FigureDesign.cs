using System.Collections.Concurrent;

namespace QZR.Content.Models;

/// <summary>What all copies of a figure share: its parts, their meshes and its animator's states.</summary>
internal sealed class FigureDesign(Part body, AnimatorState[] states)
{
    private static readonly Mesh ShadowMesh = Shapes.Spot(1, 1, Palette.Ink).Turn(x: -90).ToMesh(detail: 1.5f);
    private static readonly Material ShadowMaterial = new() { Shading = Shading.Flat, Color = Color.White.WithAlpha(0.24f) };

    private readonly ConcurrentDictionary<float, Func<SceneObject>> _builders = [];

    /// <summary>In world units, like the radius and the ability position.</summary>
    public float Height { get; init; } = 3.6f;

    public float Radius { get; init; } = 1;

    public Vector3 AbilityPosition { get; init; } = new(0, 1.4f, 1.1f);

    /// <summary>Enlarges the parts and their motions.</summary>
    public float Scale { get; init; } = 1;

    public float Outline { get; init; } = 0.07f;

    /// <param name="detail">Above 1 for a close-up, which is smoother and stands upright.</param>
    public Figure Build(float detail = 1)
    {
        var inBattle = detail <= 1;
        var scaled = new Part("Scale", default, Shape.None, body) { Scale = Scale };
        var parts = _builders.GetOrAdd(detail, _ => scaled.Prepare(detail, leans: inBattle))();
        var shadow = new SceneObject(Figure.Shadow) { LocalPosition = new Vector3(0, 0.06f, 0), LocalScale = new Vector3(Radius) };
        shadow.Add(new MeshRenderer { Mesh = ShadowMesh, Material = ShadowMaterial });
        var ability = new SceneObject("AbilityPosition") { LocalPosition = AbilityPosition };
        var root = new SceneObject("Model", parts, shadow, ability);
        var animator = root.Add(new Animator(states));
        if (inBattle && states.Any(state => state.Name == Repertoire.Dancing))
            parts.Add(new DanceFacing(animator));

        // Close up, the line that a tiny figure needs would drown its features.
        var material = new Material { Outline = inBattle ? Outline : Outline * 0.8f };
        return new Figure(root, animator, root.Add(new MeshRenderer { Material = material }), ability, Height, Radius);
    }
}
