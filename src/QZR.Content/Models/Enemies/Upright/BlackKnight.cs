/*
 * Assembles an armoured axeman as a Biped and hands its parts to a FigureDesign, along with
 * fighting clips built round a smash that raises "MeleeAttack". The helm, axe and shield are each
 * shaped about their own origin, and Body then tilts and places the axe and shield. These are only
 * recipes until the design makes meshes of them.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A faceless knight in black plate, with bull's horns and an axe.</summary>
internal static class BlackKnight
{
    private static readonly Color Plate = Color.Hex(0x62678F);

    public static FigureDesign Design() => new(Body.Parts, BipedClips.Fighting(BipedAttacks.Smash("MeleeAttack")).States)
    {
        Height = 3.5f,
        Radius = 1.05f,
    };

    /// <summary>
    /// The crimson shield is smaller but 1.5 times as thick, 0.18 against 0.12, so it stands out of
    /// the steel and leaves a rim. The cape's lining is a second shell, 0.02 further in and turned
    /// inside out.
    /// </summary>
    private static Biped Body => new()
    {
        Head = Helm,
        Body = Biped.Torso(Night).Scale(1.15f, 1, 1.1f) + Biped.Belt(Crimson).Scale(1.15f, 1, 1.1f),
        Arm = Biped.Sleeve(Night, Iron) + (Dome(0.36f, Plate) + Spike(0.13f, 0.45f, Silver).Up(0.25f)).Turn(z: -45).Move(0.16f, -0.02f, 0),
        Leg = Biped.Boot(Night, Plate),
        Weapon = Axe.Turn(x: -18),
        OffHand = (Shield(Steel) + Shield(Crimson).Scale(0.76f, 0.78f, 1.5f) + Spike(0.16f, 0.45f, Silver).Turn(x: 90))
            .Turn(x: -28, y: 20).Move(0.12f, 0, 0.3f),
        Back = Shell(Crimson, 130, (0.95f, -1.15f), (0.5f, 0)) + Shell(Crimson, 130, (0.93f, -1.15f), (0.48f, 0)).InsideOut(),
        ChinUp = 26,
    };

    /// <summary>
    /// Layers need growing radii to stay visible: the dark visor at about 0.88 covers the plate,
    /// and the eyes sit on a ball of 0.9.
    /// </summary>
    private static Shape Helm => Shape.Group(
        Lathe(Plate, (0.86f, -0.75f), (0.82f, 0.4f), (0.55f, 0.74f), (0, 0.86f)),
        Shell(Ink, 140, (0.89f, -0.24f), (0.87f, 0.26f)).Turn(y: 180),
        Glare(0.36f, 0.22f, Blood, pupils: false).Up(0.04f).OnBall(0.9f),
        Extrude(0.2f, Steel, Symmetric((0, -0.8f), (0.12f, -0.5f), (0.07f, 0.2f), (0.2f, 0.45f), (0, 0.85f))).Move(0, 0, 0.86f),
        Horn(0.95f, 0.25f, Red).Move(0.7f, 0.3f, 0).Mirror());

    private static Shape Axe => Cylinder(0.08f, 2.1f, Wood).Up(-0.35f)
        + Extrude(0.14f, Silver, (0.3f, 1.4f), (-0.25f, 1.55f), (-0.6f, 2), (-0.92f, 1.4f), (-0.7f, 0.75f), (-0.25f, 1.2f));

    private static Shape Shield(Color color) => Extrude(0.12f, color, Symmetric((0, -0.75f), (0.48f, -0.1f), (0.55f, 0.6f), (0, 0.45f)));
}
