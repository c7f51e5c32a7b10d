/*
 * Assembles the paladin's model for a rank and pairs it with a smash and the Quake ultimate. Look
 * chooses the cloth and fills the Biped, with Helm and Hammer building the two largest pieces. The
 * shield is carried at each rank and only grows, while the cape waits for Veteran.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A broad, bearded guardian in gold, with a winged helm, a war hammer and a tower shield.</summary>
internal static class Paladin
{
    private static readonly (float, float)[] Tower = Symmetric((0, -0.8f), (0.48f, -0.55f), (0.52f, 0.5f), (0.3f, 0.7f), (0, 0.76f));

    public static Hero Look(Rank rank)
    {
        var cloth = rank.Pick(Ivory, White, Sky);
        var sun = Decal(Amber, Outfit.SunMark);
        var beard = Ellipsoid(0.66f, 0.42f, 0.45f, Amber.Darker(0.12f)).Detail(0.6f).Move(0, -0.66f, 0.42f);
        // Torso and belt are widened together so the belt still fits, and a y scale of 1 keeps the
        // height. From Veteran on the torso turns gold and the cloth colour moves to the belt.
        var biped = new Biped
        {
            Head = Face.Skull(Skin) + Face.Eyes(Sky) + Face.Brows(Leather, 14) + beard + Face.Moustache(Amber.Darker(0.25f)) + Helm(rank),
            Body = (Biped.Torso(rank.Veteran ? Gold : cloth) + Outfit.Belt(rank.Veteran ? cloth : Leather, Sky)).Scale(1.15f, 1, 1.1f),
            Arm = Biped.Sleeve(cloth, Gold) + Outfit.Pauldron(Gold, rank.Pick(0.34f, 0.42f, 0.5f)),
            Leg = Biped.Boot(cloth, Gold),
            Weapon = Hammer(rank),
            OffHand = Weapons.Shield(Tower, Gold, cloth, sun.Scale(1.2f), rank.Pick(0.85f, 1.02f, 1.2f)),
            Back = Outfit.Cape(White, rank.Pick(Gold, Gold, Sky), rank.Pick(0, 0.95f, 1.18f), sun).When(rank.Veteran),
        };
        return new Hero(biped, BipedAttacks.Smash("MeleeAttackPaladin"), HeroUltimates.Quake("UltimatePaladin"));
    }

    /// <summary>
    /// The final tilt applies only to the crown or the spike, because it is called on that bracket
    /// alone; cap, wings and diamond keep their places.
    /// </summary>
    private static Shape Helm(Rank rank) =>
        Face.Cap(Gold) + Face.CapRim(rank.Pick(Ivory, White, White))
        + Outfit.FeatheredWing(White).Scale(rank.Pick(0.52f, 0.72f, 0.95f)).Turn(z: 24).Move(0.85f, 0.25f, 0).Mirror()
        + Extrude(0.14f, Sky, Outfit.DiamondMark).Up(0.6f).OnBall(1.1f).When(rank.Veteran)
        + (rank.Champion ? Outfit.Crown(Sky, 0.5f, 0.7f, 5).Up(0.8f) : Spike(0.18f, 0.5f, Ivory).Up(0.92f)).Turn(x: -8);

    private static Shape Hammer(Rank rank)
    {
        // The gold band is 0.66 deep against the head's 0.56, so it stands out by 0.05 on each
        // side instead of being buried.
        var head = RoundedBox(0.95f, 0.56f, 0.56f, rank.Pick(Steel, Silver, Silver), bevel: 0.1f)
            + RoundedBox(0.34f, 0.66f, 0.66f, Gold).When(rank.Veteran)
            + Outfit.Gem(Sky, 0.14f).Up(0.48f).When(rank.Champion);
        var top = rank.Pick(1, 1.2f, 1.4f);
        // The shaft ends at the centre of the head. Scaling the head before raising it keeps it
        // centred there at each rank.
        return (Weapons.Pole(Leather, -0.45f, top, radius: 0.09f) + head.Scale(rank.Pick(0.82f, 1, 1.2f)).Turn(y: 35).Up(top))
            .Turn(x: 4, z: 18);
    }
}
