using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Things to hold: gripped at the origin, pointing up.</summary>
internal static class Weapons
{
    public static Shape Pole(Color color, float from, float to, float radius = 0.075f) =>
        Tube(radius, radius, color, At(0, from, 0), At(0, to, 0));

    /// <summary>A two-edged blade, one side brighter than the other, that starts just above the hand.</summary>
    public static Shape Blade(Color color, float length, float width) =>
        Lathe(color, (width * 0.8f, 0), (width, length - width * 1.6f), (0, length)).Detail(0.01f).Scale(1, 1, 0.35f).Up(0.25f);

    public static Shape Sword(Color blade, Color hilt, float length, float width) =>
        Blade(blade, length, width)
        + Extrude(0.2f, hilt, Symmetric((0, 0.14f), (width + 0.12f, 0.19f), (width + 0.24f, 0.42f), (width, 0.34f), (0, 0.4f)))
        + Pole(hilt, -0.3f, 0);

    public static Shape Katana(Color blade, Color guard, float length) =>
        Extrude(0.08f, blade, (0.09f, 0), (0.1f, 0.5f), (0.2f, 0.85f), (0.27f, 1), (0.02f, 0.9f), (-0.13f, 0.5f), (-0.12f, 0))
            .Scale(1.1f, length, 1).Up(0.28f)
        + Cylinder(0.22f, 0.08f, guard).Up(0.22f)
        + Pole(Night, -0.42f, 0.1f);

    /// <summary>Its belly is towards -x.</summary>
    public static Shape Bow(Color wood, float size) => (
        Tube(wood, (At(0.2f, -1.14f, 0), 0.04f), (At(0.3f, -0.92f, 0), 0.07f), (At(-0.14f, -0.52f, 0), 0.12f), (At(-0.06f, 0, 0), 0.09f),
            (At(-0.14f, 0.52f, 0), 0.12f), (At(0.3f, 0.92f, 0), 0.07f), (At(0.2f, 1.14f, 0), 0.04f))
        + Decal(Ivory, Symmetric((0.02f, -0.92f), (0.02f, 0.92f))).Around(2).Move(0.32f, 0, 0)).Scale(size);

    /// <summary>A shield of that outline, held before the left hand and turned up a little to be seen from above.</summary>
    public static Shape Shield((float, float)[] outline, Color rim, Color field, Shape emblem, float size) =>
        (Extrude(0.14f, rim, outline) + Decal(field, outline).Scale(0.77f).Move(0, 0, 0.08f) + emblem.Move(0, 0, 0.1f))
            .Scale(size).Turn(x: -20, y: 24).Move(0.08f, 0.02f, 0.3f);
}
