using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Straw hat, dungarees and a pitchfork. A chick moves onto his hat, and grows up with him.</summary>
internal static class Farmer
{
    public static Hero Look(Rank rank)
    {
        var denim = Blue.Darker(0.12f);
        var bib = Decal(denim, Symmetric((0.34f, -0.35f), (0.34f, 0.5f), (0.2f, 0.5f), (0.2f, 0.2f))) + Spot(0.07f, 0.07f, Gold).Move(0.26f, 0.14f, 0.02f).Mirror();
        var stalk = Outfit.Feather(Lime, 0.6f).Turn(z: -70).Move(0.14f, -0.4f, 0.88f);
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Wood) + Face.Nose(Skin) + (rank.Veteran ? Face.Moustache(Leather) : Face.Smile.Up(-0.02f) + stalk)
                + Zone(0.98f, -30, 40, Leather, arc: 210) + Face.Fringe(Leather, 3, sweep: 10) + Hat(rank),
            Body = Biped.Torso(Orange) + Lathe(denim, (0.58f, -0.14f), (0.64f, 0.1f), (0.62f, 0.42f)) + Outfit.OnChest(bib).Around(2),
            Arm = Biped.Sleeve(Orange, Skin),
            Leg = Biped.Boot(denim, rank.Pick(Leather, Green, Green)),
            Weapon = Pitchfork(rank),
            OffHand = Carrot.Turn(x: 15, z: -25).Move(0.05f, 0.1f, 0.15f).When(rank.Champion),
            Back = (Frustum(0.38f, 0.52f, 0.7f, Wood) + (rank.Champion ? Pumpkin : Carrot.Turn(z: 20).Move(-0.2f, -0.1f, 0).Mirror()).Up(0.85f))
                .Turn(x: -18).Move(0, -1, -0.85f).When(rank.Veteran),
            ChinUp = 20,
        };
        return new Hero(biped, BipedAttacks.Thrust("MeleeAttack"), HeroUltimates.Whirl("AoeAttackUltimateFarmer", leap: 0.3f));
    }

    private static Shape Carrot => Lathe(Orange, (0, -0.6f), (0.2f, 0.3f), (0, 0.42f)) + Outfit.Feather(Green, 0.5f).Up(0.35f);

    private static Shape Pumpkin => Ellipsoid(0.6f, 0.45f, 0.6f, Orange).Detail(0.6f) + Spike(0.12f, 0.35f, Forest).Up(0.38f);

    private static Shape Hat(Rank rank)
    {
        var brim = rank.Pick(1.25f, 1.35f, 1.45f);
        var bird = rank.Champion ? Bird(White).Scale(1.35f) : Bird(Gold.Lighter(0.2f));
        return (Lathe(Straw, (0.6f, -0.02f), (brim, 0), (brim, 0.08f), (0.78f, 0.08f), (0.64f, 0.5f), (0, 0.62f))
            + Lathe(Red, (0.81f, 0.07f), (0.74f, 0.28f))
            + bird.Turn(x: 25).Move(0, 0.55f, 0.1f).When(rank.Veteran)).Up(0.52f).Turn(x: -18, z: -5);
    }

    private static Shape Bird(Color feathers) => (Sphere(0.34f, feathers)
        + Spike(0.09f, 0.2f, Orange).Turn(x: 90).Move(0, 0.02f, 0.3f)
        + Spot(0.04f, 0.05f, Ink).Move(0.14f, 0.11f, 0).OnBall(0.35f).Mirror()
        + Spike(0.1f, 0.26f, Red).Up(0.28f)
        + Spike(0.12f, 0.28f, feathers).Turn(z: -70).Move(0.28f, 0, 0).Mirror()).Up(0.3f);

    private static Shape Pitchfork(Rank rank)
    {
        var prongs = Extrude(0.1f, rank.Pick(Steel, Silver, Gold), Symmetric(
            (0.08f, -0.1f), (0.36f, 0.06f), (0.42f, 0.3f), (0.36f, 0.85f), (0.26f, 0.24f), (0.08f, 0.2f), (0, 0.92f)));
        var top = rank.Pick(1.05f, 1.2f, 1.3f);
        return (Weapons.Pole(Wood, -0.8f, top) + prongs.Scale(rank.Pick(0.9f, 1.1f, 1.35f)).Up(top)).Turn(x: 8, z: 6);
    }
}
