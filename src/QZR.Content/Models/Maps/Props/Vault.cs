/*
 * Builds the dungeon's props from bricks, lathed shapes and pieces borrowed from Masonry, Menace
 * and Scenery. Wall is the first field because the props below take their shades from it while the
 * class is being set up. Bricks lays the masonry for both Gate and BackWall; its bricks are 1.6
 * deep, so their front is at z 0.8 and whatever hangs on the wall is placed at that depth or
 * beyond.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>What stands in the dungeon.</summary>
internal static class Vault
{
    public static readonly Color Wall = Color.Hex(0x737DB0);

    public static readonly Prop Pillar = new(1.2f,
        Masonry.Column(4.6f, Wall), RoundedBox(1.8f, 0.6f, 1.8f, Wall.Lighter(0.12f), bevel: 0.14f).Up(4.7f));

    /// <summary>
    /// The hoops are about 0.05 wider than the staves at the same height, so they show. The lid at
    /// 1.4 lies a little below the rim at 1.5.
    /// </summary>
    public static readonly Prop Barrel = new(0.8f,
        Lathe(Wood, (0.6f, 0), (0.76f, 0.75f), (0.6f, 1.5f)), Cylinder(0.6f, 0.04f, Leather).Up(1.4f),
        Lathe(Slate, (0.7f, 0.25f), (0.74f, 0.45f)), Lathe(Slate, (0.74f, 1.05f), (0.7f, 1.25f)));

    /// <summary>
    /// The straps are 0.1 higher and deeper than the crate, so that they stand out from its faces.
    /// </summary>
    public static readonly Prop Crate = new(1,
        RoundedBox(1.4f, 1.3f, 1.4f, Wood).Up(0.65f), RoundedBox(0.25f, 1.4f, 1.5f, Leather).Move(0.55f, 0.68f, 0).Mirror());

    public static readonly Prop Treasure = new(1.1f,
        Lathe(Amber, (1.2f, 0), (0.6f, 0.55f), (0, 0.8f)).Fade(Gold, 0, 0.6f),
        Cylinder(0.26f, 0.08f, Gold).Turn(x: 30).Move(0, 0.45f, 0.75f).Around(5), Cylinder(0.26f, 0.1f, Gold).Move(0.4f, 0, 1.4f).Around(4),
        Scenery.Boulder(0.3f, Magenta).Up(0.9f))
    { Light = Gold.Darker(0.2f) };

    /// <summary>
    /// The bars get shorter away from the middle, 2.2, 1.9 and 1.6, so that their tops stay under
    /// the curve of the arch.
    /// </summary>
    public static readonly Prop Gate = new(0,
        Bricks(6, 5),
        Masonry.Doorway(Wall.Lighter(0.25f), Cyan).Fade(Purple, 0, 6).Scale(1.3f).Move(0, 0, 0.9f),
        Shape.Group(((float[])[0, 0.6f, 1.2f]).Select(x => Cylinder(0.1f, 2.2f - x * 0.5f, Night).Move(x, 1.7f, 1.25f))).Mirror(),
        Menace.Horn(1.5f, 0.35f, Ivory).Move(0.5f, 5.2f, 1.1f).Mirror(),
        (Sphere(0.85f, Ivory) + Menace.Glare(0.36f, 0.24f, Red, pupils: false).OnBall(0.85f).Turn(x: -20)).Move(0, 5, 1.1f),
        Banner.Move(4.1f, 2.9f, 0.95f).Mirror());

    /// <summary>Closes the hall, rising into darkness beyond the top of the picture.</summary>
    public static readonly Prop BackWall = new(0,
        Bricks(22, 13).Fade(Ink, 2, 17),
        (Banner.Scale(1.3f).Move(8.2f, 4.6f, 0.95f) + Masonry.Doorway(Wall.Lighter(0.15f), Night).Move(12.4f, 0, 0.8f)).Mirror());

    /// <summary>
    /// The lower edge is at -1.2 in the middle and -1.8 at the sides, which cuts a notch into the
    /// cloth. The star lies 0.08 forward so that the cloth does not hide it.
    /// </summary>
    private static Shape Banner => Extrude(0.12f, Crimson, Symmetric((0, -1.2f), (0.7f, -1.8f), (0.7f, 1.6f)))
        + Decal(Gold, StarOutline(4, 0.55f, 0.22f)).Move(0, 0.3f, 0.08f);

    /// <summary>A wall along x; every other course is one brick shorter.</summary>
    private static Shape Bricks(int length, int courses) => Shape.Group(
        from course in Enumerable.Range(0, courses)
        let count = length - course % 2
        from brick in Enumerable.Range(0, count)
        select RoundedBox(1.9f, 1.05f, 1.6f, Wall.Darker((brick * 7 + course * 5) % 4 * 0.05f), bevel: 0.14f)
            .Move((brick - (count - 1) / 2f) * 1.9f, 0.52f + course * 1.05f, 0));
}
