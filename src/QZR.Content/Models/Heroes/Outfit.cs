/*
 * Supplies the badges, clothing, wings and ornaments from which the heroes' Look methods and their
 * helpers are put together. The marks are bare outlines that a caller turns into a flat Decal or a
 * solid Extrude. The methods return shapes, some already placed on the body, such as Belt, OnChest
 * and Cape, and others left at the origin for the caller to place, such as Gem, Crown and the
 * single wings.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Clothes and ornaments that several heroes wear.</summary>
internal static class Outfit
{
    /// <summary>
    /// The marks are shared arrays, and readonly guards only the reference: writing to an element
    /// would change the badge for each later model that uses it.
    /// </summary>
    public static readonly (float, float)[] StarMark = StarOutline(5, 0.26f, 0.12f);
    public static readonly (float, float)[] SunMark = StarOutline(8, 0.3f, 0.18f);
    public static readonly (float, float)[] DiamondMark = StarOutline(2, 0.26f, 0.19f);

    /// <summary>
    /// Lists the right half from the bottom up. The ends lie at x = 0.08 rather than on the axis,
    /// which gives the upright flat ends 0.16 wide.
    /// </summary>
    public static readonly (float, float)[] CrossMark =
        Symmetric((0.08f, -0.24f), (0.08f, -0.08f), (0.24f, -0.08f), (0.24f, 0.08f), (0.08f, 0.08f), (0.08f, 0.24f));

    /// <summary>
    /// Both ends lie on the axis: the point at -0.3 and the notch at 0.15, which is below the lobes
    /// at 0.26.
    /// </summary>
    public static readonly (float, float)[] HeartMark =
        Symmetric((0, -0.3f), (0.25f, -0.03f), (0.3f, 0.13f), (0.23f, 0.25f), (0.1f, 0.26f), (0, 0.15f));

    public static Shape Belt(Color strap, Color buckle) =>
        Biped.Belt(strap) + Extrude(0.08f, buckle, Symmetric((0.14f, -0.13f), (0.14f, 0.13f))).Move(0, 0.2f, 0.64f);

    /// <summary>
    /// The mark must be centred on the origin, since it is shrunk and tipped upwards there before
    /// it is moved to the chest.
    /// </summary>
    public static Shape OnChest(Shape mark) => mark.Scale(0.75f).Turn(x: -21).Move(0, 0.6f, 0.55f);

    /// <summary>A band along the bottom of a robe.</summary>
    public static Shape Hem(Color color) => Lathe(color, (0.7f, -0.33f), (0.8f, -0.33f), (0.745f, -0.14f));

    /// <summary>A shoulder guard for the left arm.</summary>
    public static Shape Pauldron(Color color, float radius) => Dome(radius, color, latitude: -10).Turn(z: -35).Move(0.14f, -0.04f, 0.02f);

    /// <summary>
    /// Length stretches width and height but not depth, and the emblem with them: at 1.12 the hem
    /// hangs at -1.344 before the final tilt. A length of 0 flattens the cape, so callers that pass
    /// it for a recruit also use When.
    /// </summary>
    public static Shape Cape(Color cloth, Color hem, float length, Shape emblem)
    {
        var outside = Shell(cloth, 150, (0.98f, -1.02f), (0.8f, -0.5f), (0.44f, 0.02f)) + Shell(hem, 150, (1.03f, -1.2f), (0.98f, -1.02f));
        // Its profile runs from the neck down, against the upward order of the outside, so that
        // its faces look inwards. Both reach (1.03, -1.2), which closes the edge at the hem.
        var lining = Shell(cloth.Darker(0.2f), 150, (0.3f, 0), (0.68f, -0.55f), (0.92f, -1.2f), (1.03f, -1.2f));
        // Placed in front first and then swung half a turn, so it ends behind the back at z =
        // -0.9, facing backwards.
        var badge = emblem.Turn(x: -19).Move(0, -0.7f, 0.9f).Turn(y: 180);
        return (outside + lining + badge).Scale(length, length, 1).Turn(x: 20);
    }

    /// <summary>A pair of wings from the left one, drawn in the xy plane with its root at the origin.</summary>
    public static Shape Wings(Shape wing, float size) => wing.Scale(size).Turn(x: -4, y: 12).Move(0.25f, -0.4f, -0.62f).Mirror();

    public static Shape FeatheredWing(Color color) => Extrude(0.12f, color,
        (0, 0.1f), (0.35f, 0.6f), (0.85f, 0.92f), (1.42f, 1.1f), (1.38f, 0.78f), (1.08f, 0.56f), (1.34f, 0.5f), (1.18f, 0.24f),
        (0.86f, 0.16f), (1.02f, 0.02f), (0.78f, -0.16f), (0.35f, -0.2f), (0, -0.15f));

    /// <summary>
    /// The bone is 0.15 thick and the skin 0.07, so the ribs stand out by 0.04 on both faces.
    /// </summary>
    public static Shape BatWing(Color skin, Color bone) =>
        Extrude(0.07f, skin, (0, 0), (0.75f, 0.85f), (1.25f, 0.62f), (1.6f, 0.02f), (1.24f, 0.16f), (1.02f, -0.24f), (0.74f, 0.02f),
            (0.44f, -0.34f), (0.25f, -0.14f), (0, -0.22f))
        + Extrude(0.15f, bone, (0, -0.06f), (0.78f, 0.74f), (1.2f, 0.54f), (1.62f, 0), (1.32f, 0.68f), (0.88f, 0.9f), (0.72f, 1.12f),
            (0.64f, 0.86f), (0, 0.12f));

    public static Shape Feather(Color color, float length) =>
        Extrude(0.1f, color, (0, 0), (0.17f, 0.35f), (0.17f, 0.7f), (-0.06f, 1), (-0.17f, 0.62f), (-0.12f, 0.25f)).Scale(length);

    /// <summary>
    /// The unit profile is three times as tall as its radius, so a radius of 0.14 gives a gem 0.42
    /// high, centred on the origin.
    /// </summary>
    public static Shape Gem(Color color, float radius) => Lathe(color, (0, -1.5f), (1, 0), (0, 1.5f)).Detail(0.6f).Scale(radius);

    /// <summary>A ring of points, standing on the origin.</summary>
    public static Shape Crown(Color color, float radius, float height, int points) =>
        Lathe(color, (radius * 0.94f, 0), (radius, height * 0.4f), (radius * 0.84f, height * 0.4f), (radius * 0.8f, 0))
        + Spike(0.2f, height * 0.75f, color).Detail(0.5f).Scale(radius * 6.5f / points + 0.3f, 1, 0.55f).Turn(x: 12)
            .Move(0, height * 0.36f, radius * 0.91f).Around(points);
}
