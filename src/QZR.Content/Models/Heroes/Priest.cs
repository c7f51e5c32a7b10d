/*
 * Assembles the healer's model for a rank and pairs it with a spell attack and the Twirl ultimate.
 * Look builds curls, halo and robe, and Crook builds the staff. No OffHand is set, and the wings
 * on her back appear from Veteran on, tinted gold at the tips for a champion.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A golden-haired healer in white and rose, with a halo. She earns her wings as she rises.</summary>
internal static class Priest
{
    public static Hero Look(Rank rank)
    {
        var curl = Tube(Gold, (At(0.68f, 0.05f, 0.62f), 0.12f), (At(0.74f, -0.55f, 0.6f), 0.19f), (At(0.62f, -1, 0.55f), 0.02f)).Mirror();
        // The gems are placed 0.7 from the centre, the radius of the champion's ring, so the two
        // numbers must change together.
        var halo = Torus(rank.Pick(0.48f, 0.58f, 0.7f), 0.085f, Gold)
            + Outfit.Gem(Cyan, 0.11f).Move(0, 0.1f, 0.7f).Around(5).When(rank.Champion);
        var cross = Decal(Pink, Outfit.CrossMark);
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Teal) + Face.Lashes + Face.Grin + Face.Hood(White, Pink) + Face.Fringe(Gold, 3) + curl
                + cross.Scale(1.4f).Up(0.3f).OnBall(1.08f).Turn(y: 180) + halo.Turn(x: 16, z: -6).Up(1.36f),
            Body = Biped.Robe(White) + Lathe(Pink, (0.66f, 0.52f), (0.4f, 1.02f)) + Outfit.Hem(rank.Champion ? Gold : Pink)
                + cross.Scale(0.9f).Turn(x: -15).Move(0, 0.2f, 0.67f),
            Arm = Biped.Sleeve(White, Skin),
            Leg = Biped.Boot(White, Pink),
            Weapon = Crook(rank),
            Back = Outfit.Wings(Outfit.FeatheredWing(White).Fade(rank.Pick(Sky, Sky, Gold), 0.3f, 1.3f), rank.Pick(0, 0.95f, 1.35f))
                .When(rank.Veteran),
        };
        return new Hero(biped, BipedAttacks.Spell("ProjectileAttack"), HeroUltimates.Twirl("UltimateHealer")) { HasWings = true };
    }

    private static Shape Crook(Rank rank)
    {
        var top = rank.Pick(1.15f, 1.45f, 1.7f);
        // Arguments are worked out before When is applied, so a recruit still calls StarOutline
        // with 0 points and radius 0, and both it and Extrude must accept that.
        var head = Extrude(0.2f, Green.Lighter(0.1f), Outfit.CrossMark).Scale(rank.Pick(1.4f, 1.3f, 1.4f))
            + Extrude(0.1f, Ivory, StarOutline(rank.Pick(0, 6, 8), rank.Pick(0, 0.48f, 0.66f), 0.46f)).When(rank.Veteran);
        // The pole stops 0.2 short of the head's centre. A recruit's cross reaches 0.24 * 1.4 =
        // 0.336 down from there, so the two overlap without a gap.
        return (Weapons.Pole(rank.Pick(Wood, Gold, Gold), -0.7f, top - 0.2f) + head.Turn(x: -12).Up(top)).Turn(z: 8);
    }
}
