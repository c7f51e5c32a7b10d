/*
 * Registers pictures of the heroes: two full-figure sprites for each look and one bust icon for
 * each kind. AddTo hands over build callbacks. When one runs, Posed builds and poses a model,
 * FullFigure or Bust picks the centre and side of the square to show, and Framed fits that square
 * to the fixed camera. Measuring happens in world space, so it must come after posing and before
 * framing.
 */
using static QZR.Content.Models.Motion;

namespace QZR.Content.Models;

/// <summary>The heroes' portraits, shop pictures and profile icons, photographed from their models when first shown.</summary>
internal static class HeroPictures
{
    private const string Folder = "Icons/Heros";
    private const int IconLook = 2;

    // The picture's side in world units, and the share of it that a whole figure may fill.
    private const float Frame = 4.2f;
    private const float Fill = 0.95f;

    /// <summary>
    /// At a distance of Frame / 2, 90 degrees spans 2 * 2.1 * tan 45° = 4.2 units, exactly Frame.
    /// </summary>
    private static readonly Viewpoint Lens = new(new Vector3(0, 0, Frame / 2), Vector3.Zero, 90) { IsOrthographic = true };

    private static readonly Clip Stance = new(1,
        Turn(Bone.Head, (0, 0, 2, -5)),
        Turn(Bone.RightArm, (0, 0, 12, -8)),
        Turn(Bone.Weapon, (0, -6, 0, 0)),
        Turn(Bone.LeftLeg, (0, -8, 18, 8)),
        Turn(Bone.RightLeg, (0, 6, -12, -8)));

    public static void AddTo(Resources resources)
    {
        foreach (var (kind, _) in Cast.HeroKinds)
        {
            foreach (var pool in Enumerable.Range(1, Cast.HeroLooks).Select(level => Cast.HeroPool(kind, level)))
            {
                Add(Folder, $"{pool}", () => FullFigure(pool));
                Add($"{Folder}/Shop", $"{pool}Shop", () => FullFigure(pool));
            }

            Add(Folder, $"{kind}Icon", () => Bust(Cast.HeroPool(kind, IconLook)));
        }

        void Add(string folder, string name, Func<SceneObject> build) =>
            resources.Add($"{folder}/{name}", new ModelSprite(name, new Vector2(256), build, Lens));
    }

    private static SceneObject FullFigure(QZRPoolName pool)
    {
        var model = Posed(pool);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in model.GetInTree<MeshRenderer>().Where(renderer => renderer.Mesh != null && renderer.Owner.IsShown))
        {
            var matrix = renderer.Owner.WorldMatrix;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, matrix);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }

        // Dividing by Fill leaves a margin: a figure 3.8 high gives a side of 4, is scaled by 4.2
        // / 4 = 1.05 and ends up 3.99 high, 95% of the picture.
        var side = MathF.Max(max.X - min.X, max.Y - min.Y) / Fill;
        return Framed(model, (min + max) / 2, side);
    }

    private static SceneObject Bust(QZRPoolName pool)
    {
        var model = Posed(pool);
        return Framed(model, model.Find(Bone.Head)!.ToWorld(new Vector3(0, 0.86f, 0)), side: 3.1f);
    }

    private static SceneObject Posed(QZRPoolName pool)
    {
        var root = Cast.Build(pool, Cast.CloseUp).Root;
        // Hidden before measuring, because FullFigure counts shown renderers and a shadow would
        // widen its box.
        root.Find(Figure.Shadow)!.SetActive(false);
        root.Add(new Animator(new AnimatorState(nameof(Stance), Stance))).Pose(Stance, 0);
        root.LocalEulerAngles = new Vector3(0, -15, 0);
        return new SceneObject("Tilt", root) { LocalEulerAngles = new Vector3(8, 0, 0) };
    }

    private static SceneObject Framed(SceneObject model, Vector3 centre, float side)
    {
        // The shift sits inside the scaled parent, so centre stays in unscaled units and lands on
        // the parent's origin whatever the scale.
        model.LocalPosition = -centre;
        return new SceneObject("Picture", model) { LocalScale = new Vector3(Frame / side), LocalPosition = new Vector3(0, 0, -Frame) };
    }
}
