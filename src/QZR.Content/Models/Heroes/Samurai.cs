/*
 * Assembles the samurai's model for a rank and pairs it with a sweep and the QuickDraw ultimate.
 * Look sets the armour and the sword, and calls Mouth, Helmet and Banner for the rest. A recruit
 * wears ivory without shoulder plates; a veteran gains plates and one banner, and a champion a
 * face mask and a second banner.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Lacquered in red, with a golden crest, a long curved sword and banners on his back.</summary>
internal static class Samurai
{
    public static Hero Look(Rank rank)
    {
        var trim = rank.Pick(Ivory, Ivory, Gold);
        // The trim lies at z = 0.06, just clear of the plate's front face at 0.05, so the two
        // surfaces do not coincide.
        var plates = Extrude(0.1f, Red, Symmetric((0.32f, -0.3f), (0.26f, 0.25f)))
            + Decal(trim, Symmetric((0.32f, -0.3f), (0.3f, -0.16f))).Move(0, 0, 0.06f);
        // The sword is faded while still upright and only then turned, so the range follows the
        // blade. A champion's tip is at 2.25 + 0.28 = 2.53, about where the orange is complete,
        // and the guard at 0.22 lies below the start.
        var biped = new Biped
        {
            Head = Face.Bright(Skin, Amber) + Face.Brows(Ink, 24, y: 0.16f) + Mouth(rank) + Helmet(rank, trim),
            Body = Biped.Torso(rank.Pick(Ivory, Red, Red)) + Lathe(Crimson, (0.78f, -0.2f), (0.6f, 0.2f)) + Outfit.Belt(Night, Gold),
            Arm = Biped.Sleeve(rank.Pick(Ivory, Night, Night), Skin)
                + plates.Scale(rank.Pick(0, 1, 1.25f)).Turn(x: -50, y: 75).Move(0.32f, 0.08f, 0).When(rank.Veteran),
            Leg = Biped.Boot(Night, rank.Pick(Wood, Red, Gold)),
            Weapon = Weapons.Katana(Silver, Gold, rank.Pick(1.55f, 1.9f, 2.25f)).Fade(rank.Pick(Silver, Silver, Orange), 0.9f, 2.5f)
                .Turn(z: 14),
            Back = Banner(rank).When(rank.Veteran) + Banner(rank).Flip().When(rank.Champion),
        };
        return new Hero(biped, BipedAttacks.Sweep("MeleeAttack"), HeroUltimates.QuickDraw("AoeAttackUltimateSamurai"));
    }

    private static Shape Mouth(Rank rank) => rank.Champion
        ? Zone(0.98f, -62, -18, Night, arc: 150).Turn(y: 180) + Face.Moustache(White).Move(0, -0.04f, 0.04f)
        : Face.Mark(Decal(Ink, Symmetric((0, 0), (0.12f, -0.03f), (0.12f, 0.02f), (0, 0.05f))), 0, -0.4f);

    private static Shape Helmet(Rank rank, Color trim)
    {
        // The shells cover 235 degrees and leave 125 open. The red one and its trim meet at (1.27,
        // -0.42), and the dark lining is listed from the top down, the reverse of the others, to
        // face inwards.
        var guard = Shell(Crimson, 235, (1.27f, -0.42f), (1, 0.25f)) + Shell(trim, 235, (1.32f, -0.55f), (1.27f, -0.42f))
            + Shell(Night, 235, (0.9f, 0.25f), (1.2f, -0.55f), (1.32f, -0.55f));
        var crest = Extrude(0.1f, Gold, Symmetric((0, -0.14f), (0.42f, 0), (0.72f, 0.4f), (0.74f, 0.98f), (0.5f, 0.46f), (0.26f, 0.22f),
            (0, 0.17f)))
            + Spot(0.13f, 0.13f, Red).Move(0, 0.02f, 0.07f);
        return (Lathe(Red, (1.06f, 0.22f), (0.95f, 0.5f), (0.62f, 0.9f), (0, 1.06f)) + guard
            + Lathe(trim, (1.06f, 0.14f), (1.14f, 0.2f), (1.02f, 0.34f))
            + Lathe(trim, (0.28f, 0.96f), (0.1f, 1.15f), (0, 1.4f))
            + crest.Scale(rank.Pick(0.7f, 1.05f, 1.45f)).Turn(x: -10).Move(0, 0.52f, 1.02f)).Turn(x: -7);
    }

    /// <summary>
    /// The cloth is 0.3 wide to each side and moved out by 0.34, so its inner edge at 0.04 touches
    /// the pole of radius 0.05. Around(2) puts the mark on both faces, and the whole banner is then
    /// leaned and set behind one shoulder; Look flips it for the other.
    /// </summary>
    private static Shape Banner(Rank rank) =>
        (Weapons.Pole(Bark, -0.6f, 2.2f, radius: 0.05f)
            + (Extrude(0.06f, rank.Pick(White, White, Red), Symmetric((0.3f, -0.55f), (0.3f, 0.55f)))
                + Decal(rank.Pick(Red, Red, Gold), Outfit.DiamondMark).Move(0, 0.12f, 0.04f).Around(2)).Move(0.34f, 1.6f, 0))
        .Turn(x: -8, z: -27).Move(0.35f, -0.1f, -0.75f);
}
