/*
 * Assembles the undead king's model for a rank and pairs it with a smash and the Quake ultimate,
 * both under event names of his own. Look fills the Biped, taking the head from Skull, which is
 * the same at each rank, and from Crown, which is not. The Ghost colour ties together eyes,
 * buckle, cape badge and, at higher ranks, the blade and the flame in his left hand.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A crowned skull with ghost-light in its eyes, in a royal mantle, with a sword too large for the living.</summary>
internal static class UndeadKing
{
    private static readonly Color Ghost = Color.Hex(0x62F7B4);

    public static Hero Look(Rank rank)
    {
        var (metal, mantle) = (rank.Pick(Steel, Gold, Gold), Teal.Darker(rank.Veteran ? 0.3f : 0.45f));
        // Palette.Bone is written in full because Bone is also a type in this namespace, and the
        // plain name would find that type before the imported colour.
        var rib = Decal(Palette.Bone, Symmetric((0, -0.02f), (0.36f, -0.1f), (0.38f, 0), (0, 0.09f)));
        // The offset matches the x and y at which Outfit.Pauldron puts its dome. Raised by 0.3,
        // less than the dome's radius of 0.42, the spikes start inside the guard and break through
        // it.
        var spikes = Spike(0.13f, 0.6f, Palette.Bone).Up(0.3f).Turn(z: -55).Move(0.14f, -0.04f, 0);
        var biped = new Biped
        {
            Head = Skull + Crown(rank, metal),
            Body = (Biped.Torso(Night) + Outfit.Belt(mantle, Ghost) + Outfit.OnChest(rib + rib.Up(-0.2f))).Scale(1.1f, 1, 1.05f)
                + Torus(0.55f, 0.22f, Silver).Up(0.92f).When(rank.Veteran),
            Arm = Biped.Sleeve(Night, Palette.Bone) + Outfit.Pauldron(metal, 0.42f).When(rank.Veteran) + spikes.When(rank.Champion),
            Leg = Biped.Boot(Palette.Bone, Slate),
            Weapon = Weapons.Sword(rank.Pick(Steel, Slate, Teal), metal, rank.Pick(1.6f, 1.95f, 2.3f), rank.Pick(0.27f, 0.34f, 0.42f))
                .Fade(rank.Pick(Steel, Ghost, Ghost), 0.45f, 1.7f).Turn(z: 8),
            OffHand = Lathe(Ghost, (0, 0), (0.27f, 0.16f), (0.22f, 0.45f), (0, 0.9f)).Move(0.12f, 0.3f, 0.15f).When(rank.Champion),
            Back = Outfit.Cape(mantle, rank.Pick(Night, Silver, Silver), rank.Pick(0.9f, 1.08f, 1.25f), Decal(Ghost, Outfit.DiamondMark)),
        };
        return new Hero(biped, BipedAttacks.Smash("MeleeAttackUndeadKing"), HeroUltimates.Quake("UltimateUndeadKing"));
    }

    private static Shape Skull
    {
        get
        {
            // The light is moved slightly forward to show over the dark socket and slightly
            // towards the nose; mirroring the finished eye keeps the pair symmetrical.
            var socket = Spot(0.24f, 0.25f, Ink) + Spot(0.11f, 0.12f, Ghost).Move(-0.02f, -0.03f, 0.01f);
            var gap = Decal(Ink, Symmetric((0.018f, -0.13f), (0.018f, 0.1f))).Move(0, 0, 0.31f);
            // Mirror applies only to the shifted gap, so the jaw gets three lines, at -0.19, 0 and
            // 0.19. They lie at z = 0.31, just in front of the jaw's face at 0.3.
            var jaw = RoundedBox(0.86f, 0.42f, 0.6f, Palette.Bone, bevel: 0.1f) + gap + gap.Move(0.19f, 0, 0).Mirror();
            return Face.Skull(Palette.Bone) + Face.Mark(socket, 0.36f, -0.04f).Mirror() + Face.Brows(Ink, 20, y: 0.19f)
                + Face.Mark(Decal(Ink, Symmetric((0, 0.08f), (0.09f, -0.08f))), 0, -0.3f) + Face.Sunlit(jaw).Move(0, -0.66f, 0.5f);
        }
    }

    private static Shape Crown(Rank rank, Color metal)
    {
        var horns = Tube(Slate, (At(0.75f, 0.3f, 0), 0.24f), (At(1.3f, 0.45f, 0), 0.2f), (At(1.5f, 0.95f, 0), 0.12f),
            (At(1.35f, 1.4f, 0), 0))
            .Fade(Ghost, 0.7f, 1.4f).Mirror();
        var crown = Outfit.Crown(metal, rank.Pick(0.62f, 0.76f, 0.8f), rank.Pick(0.65f, 0.85f, 1.15f), rank.Pick(5, 6, 7))
            + Dome(0.62f, Crimson).Up(0.15f).When(rank.Veteran)
            + Extrude(0.1f, Ghost, Outfit.DiamondMark).Scale(0.75f).Move(0, 0.2f, 0.8f).When(rank.Veteran);
        // A wider crown sits lower on the round skull: radius 0.62 at height 0.66, but 0.8 at 0.5.
        // The z turn sets a recruit's crown askew by 16 degrees. The horns are added after the
        // turns because they belong to the skull and must not tilt with the crown.
        return crown.Up(rank.Pick(0.66f, 0.54f, 0.5f)).Turn(x: -8, z: rank.Pick(-16, 0, 0)) + horns.When(rank.Champion);
    }
}
