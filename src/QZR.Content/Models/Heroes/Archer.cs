/*
 * Assembles the archer's biped and pairs it with a shooting attack and a volley ultimate. Rank
 * changes colours and sizes through Pick and adds pieces through When, while both clips take the
 * same arguments at every rank. Look joins in the shapes from Hat and Quiver, which are already
 * placed relative to the head and the body.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A red-haired elf in forest green, with a feathered cap, a braid and a longbow.</summary>
internal static class Archer
{
    public static Hero Look(Rank rank)
    {
        var braid = Tube(Orange, (At(0, -0.2f, -0.85f), 0.18f), (At(0.08f, -0.4f, -1.25f), 0.3f), (At(0.2f, -0.85f, -1.35f), 0.22f),
            (At(0.35f, -1.2f, -1.2f), 0.02f));
        // Below, Flip and a half turn together mirror this wing top to bottom: its offset (-0.02,
        // 0.5) becomes (0.02, 0.5), then (-0.02, -0.5).
        var bowWing = Outfit.FeatheredWing(Lime).Scale(0.42f).Turn(z: 75).Move(-0.02f, 0.5f, 0);
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Green) + Face.Lashes + Face.Smile + Face.PointedEars(Skin)
                + Face.Cap(Orange) + Face.Fringe(Orange, 4, sweep: 14) + braid + Hat(rank),
            Body = Biped.Torso(Green) + Outfit.Belt(Leather, Gold) + Quiver(rank),
            Arm = Biped.Sleeve(rank.Pick(Ivory, Forest, Forest), rank.Pick(Skin, Wood, Gold)),
            Leg = Biped.Boot(Ivory, Leather),
            Weapon = (Weapons.Bow(rank.Pick(Wood, Red, Gold), rank.Pick(0.92f, 1.08f, 1.22f))
                + (bowWing + bowWing.Flip().Turn(z: 180)).When(rank.Champion)).Turn(y: -10).Move(-0.16f, 0.22f, 0.12f),
            Back = Outfit.Cape(Forest, rank.Pick(Lime, Lime, Gold), rank.Pick(0, 0.8f, 1.1f), Shape.None).When(rank.Veteran),
        };
        return new Hero(biped, BipedAttacks.Shoot("ProjectileAttack"), HeroUltimates.Volley("AoeAttackUltimateArcher"));
    }

    /// <summary>
    /// The eighth power keeps the brim's peak narrow: at z = 0.98 it pushes 0.36 forward, at z =
    /// 0.7 only 0.02. The power is even, so without the Max the back would be pushed forward too.
    /// </summary>
    private static Shape Hat(Rank rank)
    {
        var crown = Tube(Green, (At(0, 0.1f, 0), 0.8f), (At(0, 0.55f, -0.1f), 0.55f), (At(-0.15f, 0.98f, -0.3f), 0.26f),
            (At(-0.55f, 1.2f, -0.55f), 0));

        // The brim is drawn out to a peak over the eyes and turned up at the back.
        var brim = Lathe(rank.Pick(Forest, Forest, Gold), (0.84f, -0.04f), (0.98f, 0.2f), (0.72f, 0.16f)).Map(vertex => vertex with
        {
            Position = vertex.Position + At(0, -0.08f, 0.42f) * MathF.Pow(MathF.Max(vertex.Position.Z, 0), 8),
        });
        var feathers = Outfit.Feather(Red, rank.Pick(1, 1.25f, 1.4f)).Turn(z: -22)
            + Outfit.Feather(Gold, 1.15f).Turn(z: -48).Move(0, 0, -0.08f).When(rank.Veteran)
            + Outfit.Feather(White, 1.1f).Turn(z: 2).Move(0, 0, -0.14f).When(rank.Champion);
        return (crown + brim + feathers.Move(0.68f, 0.15f, 0.25f)).Up(0.55f).Turn(x: -14, z: 8);
    }

    /// <summary>
    /// Mirror applies to the feather alone, giving a pair that starts at 0.85, just below the top
    /// of the 0.9 high case.
    /// </summary>
    private static Shape Quiver(Rank rank) =>
        (Frustum(0.17f, 0.23f, 0.9f, Wood) + Outfit.Feather(rank.Pick(White, Red, Gold), 0.55f).Turn(z: 14).Up(0.85f).Mirror())
            .Turn(x: -15, z: -48).Move(0.05f, 0.3f, -0.75f);
}
