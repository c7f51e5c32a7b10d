/*
 * Assembles the knight's model for a rank and pairs it with a slash and the Rally ultimate. Look
 * picks the colours and sizes, fills the slots of a Biped and calls Helmet for the headgear.
 * Higher ranks lengthen the sword, swap the round shield for the Heater outline and add a cape, a
 * shoulder guard and a visor.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Blue and silver under a red plume, with sword and shield.</summary>
internal static class Knight
{
    /// <summary>
    /// Only the half with x of 0 or more is listed, from the bottom tip to the top; Symmetric
    /// supplies the other side.
    /// </summary>
    private static readonly (float, float)[] Heater = Symmetric((0, -0.7f), (0.36f, -0.42f), (0.53f, 0), (0.53f, 0.46f), (0, 0.6f));

    public static Hero Look(Rank rank)
    {
        var plate = rank.Pick(Steel, Silver, Silver);
        var cross = Decal(rank.Pick(White, White, Gold), Outfit.CrossMark);
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Sky) + Face.Brows(Leather, 16) + Face.Smile + Helmet(rank, plate),
            Body = Biped.Torso(Blue) + Outfit.Belt(Leather, Gold) + Outfit.OnChest(cross),
            Arm = Biped.Sleeve(Steel, rank.Pick(Skin, Silver, Gold))
                + Outfit.Pauldron(rank.Pick(plate, plate, Gold), 0.36f).When(rank.Veteran),
            Leg = Biped.Boot(Navy, rank.Pick(Leather, Steel, Silver)),
            Weapon = Weapons.Sword(Silver, rank.Pick(Wood, Gold, Gold), rank.Pick(1.3f, 1.65f, 2), rank.Pick(0.2f, 0.24f, 0.31f)),
            OffHand = rank.Veteran
                ? Weapons.Shield(Heater, rank.Pick(plate, plate, Gold), Blue, cross.Scale(1.3f), rank.Pick(1, 1, 1.2f))
                : Weapons.Shield(StarOutline(8, 0.52f, 0.52f), Steel, Wood, Dome(0.17f, Steel).Turn(x: 90), 1),
            Back = Outfit.Cape(Blue, rank.Pick(White, White, Gold), rank.Pick(0, 0.85f, 1.12f), cross).When(rank.Veteran),
        };
        return new Hero(biped, BipedAttacks.Slash("MeleeAttack"), HeroUltimates.Rally("UltimateKnight"));
    }

    private static Shape Helmet(Rank rank, Color plate)
    {
        var cheek = Extrude(0.1f, plate, (0.72f, 0.3f), (0.7f, -0.2f), (0.74f, -0.58f), (1.15f, -0.42f), (1.2f, 0.25f)).OnBall(1).Mirror();
        var slit = Decal(Ink, Symmetric((0.035f, -0.1f), (0.035f, 0.1f))).Move(0, 0.64f, 0).OnBall(1.14f).Around(5, arc: 56);
        // The slits are wrapped at radius 1.14, just outside the visor's 1.12, so they show on its
        // surface. They are added after the turns and so are not tilted with it.
        var visor = Zone(1.12f, -11, 11, rank.Champion ? Gold : Blue, arc: 190).Turn(y: 180).Turn(x: -33) + slit;
        var plume = Tube(Red, (At(0, 0.95f, 0.05f), 0.1f), (At(0, 1.42f, 0), 0.27f), (At(0, 1.55f, -0.5f), 0.33f),
            (At(0, 1.2f, -1.02f), 0.25f), (At(0, 0.7f, -1.3f), 0.04f)).Up(-0.95f);
        // The plume was lowered by 0.95 to bring its root to the origin, and is raised by the same
        // amount here, so scaling leaves the root in place. For a recruit the point at 1.42
        // becomes 0.47 * 0.9 * 0.7 + 0.95, about 1.25.
        var crest = plume.Scale(1.25f, 0.9f, 1.1f).Turn(y: -10).Scale(rank.Pick(0.7f, 0.95f, 1.15f)).Fade(Orange, 0.3f, 1.3f).Up(0.95f);
        return Face.Cap(plate) + cheek + visor.When(rank.Veteran) + Face.CapRim(rank.Champion ? Gold : Blue) + crest
            + Outfit.Crown(Gold, 0.62f, 0.62f, 6).Up(0.76f).Turn(x: -10).When(rank.Champion);
    }
}
