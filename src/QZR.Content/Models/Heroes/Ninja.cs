/*
 * Assembles the ninja's model for a rank and pairs it with a stab and the Whirl ultimate, whose
 * peak height is given here as 1.6. Look draws one dagger, one star and one scarf and reuses them
 * in several slots, while Mask builds the head. Ribbon supplies the cloth for both the scarf and
 * the knot of the headband.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Masked in midnight blue, with a trailing scarf and a blade in each hand.</summary>
internal static class Ninja
{
    private static readonly Color Suit = Color.Hex(0x4A54A0);

    public static Hero Look(Rank rank)
    {
        var (sash, metal) = (rank.Pick(Teal, Teal, Cyan), rank.Pick(Steel, Silver, Gold));
        var dagger = Weapons.Blade(Silver, rank.Pick(0.85f, 1.15f, 1.45f), rank.Pick(0.19f, 0.21f, 0.25f))
            + Weapons.Pole(metal, -0.3f, 0.3f);
        // Drawn with tips at radius 1 so that each use sets its own size. A recruit holds it at
        // 0.42; from Veteran on a second dagger takes that hand and the star moves to the back.
        var star = Extrude(0.12f, metal, StarOutline(4, 1, 0.36f)) + Spot(0.16f, 0.16f, Ink).Move(0, 0, 0.07f);
        var scarf = Ribbon(sash).Scale(rank.Pick(1, 1.3f, 1.6f)).Turn(x: -10, y: 25, z: -8).Move(0, 0, -0.4f);
        var biped = new Biped
        {
            Head = Mask(rank, sash, metal),
            Body = Biped.Torso(Suit) + Biped.Belt(sash) + Torus(0.46f, 0.17f, sash).Up(0.9f)
                + star.Scale(rank.Pick(0, 0.85f, 1.1f)).Turn(x: -15, y: 180, z: 45).Move(0, 0.55f, -0.95f).When(rank.Veteran),
            Arm = Biped.Sleeve(Suit, rank.Pick(Skin, Silver, Gold)),
            Leg = Biped.Boot(Silver, Suit),
            Weapon = dagger.Turn(z: 12),
            OffHand = rank.Veteran ? dagger.Turn(x: 12, z: -29) : star.Scale(0.42f).Turn(x: -30).Move(0.15f, 0.2f, 0.2f),
            Back = scarf + scarf.Flip().When(rank.Champion),
        };
        return new Hero(biped, BipedAttacks.Stab("MeleeAttack"), HeroUltimates.Whirl("UltimateNinja", leap: 1.6f));
    }

    private static Shape Mask(Rank rank, Color band, Color metal)
    {
        var slit = Face.Sunlit(Zone(0.92f, -19, 19, Skin, arc: 105).Detail(2).Turn(y: 180));
        var knot = (Ribbon(band).Turn(z: 38) + Ribbon(band).Scale(0.8f).Turn(z: -5)).Scale(0.75f).Turn(y: 20).Move(0.55f, 0.55f, -0.6f);
        var plate = Extrude(0.08f, metal, Symmetric((0, -0.13f), (0.32f, -0.13f), (0.32f, 0.13f), (0, 0.13f)))
            + Decal(Ink, StarOutline(4, 0.11f, 0.04f)).Move(0, 0, 0.05f);
        // The ear is raised before it is turned, so the turn swings it down the side of the head
        // rather than tilting it on the spot: it ends about 0.43 out and 0.70 up. Mirror then
        // makes the pair.
        var ear = (Spike(0.32f, 0.7f, Suit).Scale(1, 1, 0.6f)
            + Decal(band, (-0.14f, 0.15f), (0.14f, 0.15f), (0, 0.52f)).Turn(x: -15).Move(0, 0, 0.21f))
            .Up(0.82f).Turn(z: -32).Mirror();
        return Face.Skull(Suit).Scale(0.985f) + slit + Face.Eyes(band) + Face.Brows(Ink, 22, y: 0.15f)
            + Zone(0.97f, 18, 35, band) + knot + plate.Up(0.47f).OnBall(1).When(rank.Veteran) + ear.When(rank.Champion);
    }

    /// <summary>
    /// The root is at x = 0 and the tails run out to 1.3. Callers scale and turn before they move
    /// it, so the cloth pivots on its root; a champion's scarf reaches 1.3 * 1.6 = 2.08.
    /// </summary>
    private static Shape Ribbon(Color color) =>
        Extrude(0.07f, color, (0, -0.1f), (0.45f, -0.2f), (0.85f, -0.02f), (1.3f, -0.06f), (1.12f, 0.14f), (1.3f, 0.36f), (0.78f, 0.34f),
            (0.4f, 0.12f), (0, 0.1f));
}
