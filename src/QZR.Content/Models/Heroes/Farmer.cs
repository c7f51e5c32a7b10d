/*
 * Builds the farmer's biped and pairs it with a thrusting attack and a whirling ultimate. Rank
 * swaps colours and sizes through Pick, while Veteran and Champion switch on extras such as the
 * basket, the bird and the carrot in his off hand. The helpers model their shapes round a local
 * origin, then move them into place for Look to join.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Straw hat, dungarees and a pitchfork. A chick moves onto his hat, and grows up with him.</summary>
internal static class Farmer
{
    public static Hero Look(Rank rank)
    {
        var denim = Blue.Darker(0.12f);
        // Symmetric turns these four points into eight, leaving a notch 0.4 wide above y = 0.2
        // between two straps 0.14 wide. The buttons sit 0.02 in front so that they don't share the
        // bib's plane.
        var bib = Decal(denim, Symmetric((0.34f, -0.35f), (0.34f, 0.5f), (0.2f, 0.5f), (0.2f, 0.2f)))
            + Spot(0.07f, 0.07f, Gold).Move(0.26f, 0.14f, 0.02f).Mirror();
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Green) + Face.Nose(Skin) + (rank.Veteran ? Face.Moustache(Leather) : Face.Grin.Turn(x: 5))
                + Face.Cap(Wood) + Face.Fringe(Wood, 4, sweep: 18).Turn(x: -4) + Hat(rank),
            Body = Biped.Torso(Orange) + Lathe(denim, (0.58f, -0.14f), (0.64f, 0.1f), (0.62f, 0.42f)) + Outfit.OnChest(bib).Around(2),
            Arm = Biped.Sleeve(Orange, Skin),
            Leg = Biped.Boot(denim, rank.Pick(Leather, Green, Green)),
            Weapon = Pitchfork(rank),
            OffHand = Carrot.Scale(1.2f).Turn(z: -32).Move(0.22f, 0.2f, 0.2f).When(rank.Champion),
            Back = Basket(rank).When(rank.Veteran),
        };
        return new Hero(biped, BipedAttacks.Thrust("MeleeAttack"), HeroUltimates.Whirl("AoeAttackUltimateFarmer", leap: 0.3f));
    }

    private static Shape Carrot => Lathe(Orange, (0, -0.6f), (0.2f, 0.3f), (0, 0.42f)) + Outfit.Feather(Green, 0.5f).Up(0.35f);

    private static Shape Basket(Rank rank)
    {
        // The tips reach down to 0.8 - 0.6 * cos 28° = 0.27, inside the 0.65 high basket. The
        // champion's wider spacing makes room for the cabbage.
        var carrots = Carrot.Turn(z: 28).Move(rank.Champion ? -0.48f : -0.28f, 0.8f, 0).Mirror();
        var cabbage = Sphere(0.42f, Lime).Detail(0.7f).Move(0, 0.78f, -0.12f);
        var wicker = Frustum(0.38f, 0.54f, 0.65f, Tan) + Lathe(Wood, (0.55f, 0.45f), (0.6f, 0.66f));
        return (wicker + carrots + cabbage.When(rank.Champion)).Turn(x: -18).Move(0, -1.1f, -0.85f);
    }

    private static Shape Hat(Rank rank)
    {
        var brim = rank.Pick(1.25f, 1.35f, 1.45f);
        var bird = rank.Champion ? Bird(White).Scale(1.35f) : Bird(Gold.Lighter(0.2f));
        return (Lathe(Gold.Lighter(0.3f), (0.6f, -0.02f), (brim, -0.1f), (brim, -0.02f), (0.86f, 0.12f), (0.68f, 0.54f), (0, 0.68f))
            + Lathe(Red, (0.92f, 0.09f), (0.82f, 0.31f), (0.7f, 0.33f))
            + bird.Turn(x: 8).Move(0, 0.6f, 0.1f).When(rank.Veteran)).Up(0.48f).Turn(x: -13, z: -5);
    }

    /// <summary>
    /// The final Up(0.3) puts the origin near the underside of the 0.34 ball, so scaling the
    /// champion's bird by 1.35 grows it upwards from the hat, not down into it.
    /// </summary>
    private static Shape Bird(Color feathers) => (Sphere(0.34f, feathers)
        + Spike(0.12f, 0.22f, Orange).Turn(x: 90).Move(0, 0.02f, 0.3f)
        + Spot(0.04f, 0.05f, Ink).Move(0.14f, 0.11f, 0).OnBall(0.35f).Mirror()
        + Outfit.Feather(Red, 0.3f).Scale(1.5f, 1, 3).Up(0.26f).Turn(z: 14).Mirror()
        + Outfit.Feather(feathers, 0.4f).Scale(1.6f, 1, 2).Turn(z: -58).Move(0.24f, -0.12f, 0).Mirror()
        + Spike(0.18f, 0.4f, feathers).Turn(x: -55).Move(0, 0, -0.2f)).Up(0.3f);

    private static Shape Pitchfork(Rank rank)
    {
        // Symmetric leaves the middle tip at x = 0 out of the mirrored half, so 7 points give 13
        // corners. A doubled tip would make an edge of zero length, which Extrude cannot
        // normalize.
        var prongs = Extrude(0.1f, rank.Pick(Steel, Silver, Gold), Symmetric(
            (0.08f, -0.1f), (0.36f, 0.06f), (0.42f, 0.3f), (0.36f, 0.85f), (0.26f, 0.24f), (0.08f, 0.2f), (0, 0.92f)));
        var top = rank.Pick(1.05f, 1.2f, 1.3f);
        return (Weapons.Pole(Wood, -0.8f, top) + prongs.Scale(rank.Pick(0.9f, 1.1f, 1.35f)).Up(top)).Turn(z: 10);
    }
}
