/*
 * Assembles the wizard's model for a rank and pairs it with a spell attack and the Conjure
 * ultimate. Look builds the beard, brows and book itself, and takes the headgear from Hat and the
 * weapon from Staff. Both helpers draw their part upright around the origin and tilt it as a whole
 * at the end, so their inner measurements ignore the tilt.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A white-bearded wizard in violet, under a tall crooked hat.</summary>
internal static class Mage
{
    public static Hero Look(Rank rank)
    {
        var robe = rank.Pick(Violet, Violet, Purple);
        var length = rank.Pick(0.75f, 1, 1.2f);
        // Length multiplies the points but not the radii, so a higher rank gets a longer beard
        // that is no thicker. The first point is the origin, which keeps the root at the chin: the
        // tip hangs 0.735 below it for a recruit and 1.176 for a champion.
        var beard = Tube(White, (At(0, 0, 0), 0.5f), (At(0, -0.32f, 0.2f) * length, 0.42f), (At(0, -0.7f, 0.25f) * length, 0.2f),
            (At(0.12f, -0.98f, 0.36f) * length, 0)).Scale(1.15f, 1, 0.8f).Move(0, -0.55f, 0.42f);
        var brows = Tube(0.11f, 0.03f, White, At(0.2f, 0.23f, 0.87f), At(0.68f, 0.3f, 0.7f)).Mirror();
        var book = RoundedBox(0.62f, 0.78f, 0.24f, Crimson, bevel: 0.05f) + Decal(Gold, Outfit.StarMark).Move(0, 0, 0.13f);
        var biped = new Biped
        {
            Head = Face.Skull(Skin) + Face.Eyes(Sky) + brows + Face.Nose(Skin) + Face.Moustache(White) + beard
                + Zone(1, -45, 36, White, arc: 245) + Hat(rank, robe),
            Body = Biped.Robe(robe) + Outfit.Hem(rank.Pick(Sky, Gold, Gold)),
            Arm = Biped.Sleeve(robe, Skin),
            Leg = Biped.Boot(robe, Leather),
            Weapon = Staff(rank),
            OffHand = book.Turn(x: -30, y: 20).Move(0.12f, 0.15f, 0.22f).When(rank.Veteran),
            Back = Outfit.Cape(Navy, Gold, 1.12f, Decal(Gold, Outfit.StarMark)).When(rank.Champion),
        };
        return new Hero(biped, BipedAttacks.Spell("ProjectileAttack"), HeroUltimates.Conjure("AoeAttackUltimateMage"));
    }

    private static Shape Hat(Rank rank, Color cloth)
    {
        var (brim, height) = (rank.Pick(1.15f, 1.25f, 1.33f), rank.Pick(1.2f, 1.45f, 1.7f));
        // The tip lies a little lower than the bend before it, which is at 0.95 of the height, and
        // well out to the side, so the hat flops over. The champion's star hangs from this same
        // point.
        var tip = At(0.7f, height * 0.92f, -0.1f);
        var star = Decal(Gold, Outfit.StarMark).Scale(0.8f).Turn(x: -24).Move(0, 0.52f, 0.58f);
        return (Lathe(cloth, (0.6f, -0.04f), (brim, -0.1f), (brim, 0), (0.7f, 0.1f))
            + Tube(cloth, (default, 0.78f), (At(0, height * 0.55f, 0), 0.42f), (At(0.2f, height * 0.95f, 0), 0.22f), (tip, 0.03f))
            + Lathe(rank.Pick(Sky, Gold, Gold), (0.85f, 0.05f), (0.74f, 0.29f), (0.6f, 0.3f))
            + star.Around(3).When(rank.Veteran)
            + Extrude(0.12f, Gold, Outfit.StarMark).Move(tip + At(0.1f, -0.15f, 0)).When(rank.Champion)).Up(0.52f).Turn(x: -12, z: -4);
    }

    private static Shape Staff(Rank rank)
    {
        var (top, orb) = (rank.Pick(1.35f, 1.55f, 1.85f), rank.Pick(0.25f, 0.3f, 0.34f));
        var crescent = Extrude(0.16f, Gold, Symmetric((0, -0.62f), (0.42f, -0.44f), (0.6f, 0), (0.38f, 0.55f), (0.42f, 0.02f),
            (0.28f, -0.28f), (0, -0.38f)));
        var head = Sphere(orb, Cyan) + crescent.Scale(rank.Pick(0, 0.8f, 1.12f)).When(rank.Veteran);
        // The shaft stops at the underside of the orb, whose centre is at top: for a recruit 1.35
        // - 0.25 = 1.1. Change top or orb and the two still meet.
        return (Weapons.Pole(rank.Pick(Wood, Wood, Gold), -0.8f, top - orb) + head.Up(top)).Turn(z: 8);
    }
}
