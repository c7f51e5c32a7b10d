using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>The bars and badges that hang on units.</summary>
internal static class UnitBars
{
    // About one canvas unit each under the battle's camera.
    private const float WorldUnitsPerUnit = 0.02f;
    private const float Width = 104;
    private const float Rim = 4;

    private static readonly Tone White = new(Color.White, Color.White);
    private static readonly Tone Shield = new(0xE4FAFF, 0x7FD4FF);

    /// <summary>Widgets that face the viewer, around a point at that height over the unit's origin.</summary>
    public static SceneObject Floating(string name, float height, params IEnumerable<SceneObject> widgets)
    {
        var root = Group(name, widgets).Sized(0, 0).Scaled(WorldUnitsPerUnit).With(new WorldCanvas());
        root.LocalPosition = new Vector3(0, height, 0);
        return root;
    }

    /// <summary>The white fill shows what was just lost.</summary>
    public static SceneObject Health(Tone tone, out Slider white, out Slider health) =>
        Track("Health", 24, white = Fill(White, Anchor.Left), health = Fill(tone, Anchor.Left));

    public static Slider ShieldFill() => Fill(Shield, Anchor.Right);

    public static SceneObject Stamina(out Slider stamina) => Track("Stamina", 17, stamina = Fill(Theme.Gold, Anchor.Left)).At(0, -16);

    /// <summary>Where the floating numbers start.</summary>
    public static SceneObject TextPoint(float height) =>
        new("Text point") { LocalPosition = new Vector3(0, MathF.Min(height * 0.8f, 5), 0) };

    private static SceneObject Track(string name, float height, params IEnumerable<SceneObject> fills) =>
        Surface(Skin.Rounded(12)).Tinted(Theme.Ink).Named(name).Sized(Width, height).Holding(fills);

    private static Slider Fill(Tone tone, Vector2 from) => Surface(Skin.Fill(tone)).Filling(Rim).Owner.Add(new Slider { From = from });
}
