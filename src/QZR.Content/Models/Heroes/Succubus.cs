/*
 * Assembles the succubus's model for a rank and pairs it with a spell attack and the Twirl
 * ultimate. Look builds the dress, tail and staff, and calls Hair and Horns for the head. Wings,
 * horns and tail are present at each rank; the wings and horns grow, and the champion adds prongs
 * and a small crown.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A pink-haired imp with horns, bat's wings and a heart on her tail.</summary>
internal static class Succubus
{
    private static readonly Color Pale = Color.Hex(0xFFDCD8);

    public static Hero Look(Rank rank)
    {
        var dress = rank.Veteran ? Crimson : Purple;
        // One heart serves both the end of the tail and the head of the staff, so a change of
        // outline or depth shows in both.
        var heart = Extrude(0.16f, Red, Outfit.HeartMark);
        var tail = Tube(0.09f, 0.05f, Purple, At(0, 0.1f, -0.5f), At(0.45f, -0.1f, -1.05f), At(0.95f, 0.2f, -1.1f))
            + heart.Turn(z: 130).Move(1.05f, 0.3f, -1.1f);
        var prongs = Extrude(0.12f, Gold, Symmetric((0, -0.55f), (0.45f, -0.3f), (0.58f, 0.4f), (0.34f, -0.12f), (0, -0.3f)));
        var top = rank.Pick(0.85f, 1.2f, 1.55f);
        // The tail belongs to Body, not Back, so it follows the body's turns. The staff's pole
        // ends 0.2 below the heart's centre, and the heart reaches down 0.3 * 1.1 = 0.33, so they
        // overlap.
        var biped = new Biped
        {
            Head = Face.Bright(Pale, Magenta) + Face.Lashes + Face.Grin + Face.Fangs + Hair(rank) + Horns(rank),
            Body = Lathe(dress, (0.78f, -0.12f), (0.44f, 0.38f), (0.48f, 0.7f), (0.34f, 1.02f)) + tail
                + Lathe(rank.Pick(Pink, Pink, Gold), (0.86f, -0.24f), (0.74f, -0.04f))
                + Outfit.OnChest(Decal(Pink, Outfit.HeartMark).Scale(0.8f)),
            Arm = Biped.Sleeve(dress, Pale),
            Leg = Biped.Boot(Pale, dress),
            Weapon = (Weapons.Pole(rank.Pick(Purple, Gold, Gold), -0.4f, top - 0.2f)
                + (heart.Scale(1.1f) + prongs.When(rank.Champion)).Turn(x: -10).Up(top)).Turn(z: 16),
            Back = Outfit.Wings(Outfit.BatWing(rank.Champion ? Magenta : Violet, Night), rank.Pick(0.82f, 1.05f, 1.25f)),
        };
        return new Hero(biped, BipedAttacks.Spell("ProjectileAttack"), HeroUltimates.Twirl("UltimateSuccubus")) { HasWings = true };
    }

    private static Shape Hair(Rank rank)
    {
        // The fade is applied before scaling, so its range from -0.3 to -1.1 refers to the strand
        // as drawn, which ends at -1.15, and holds for each rank's size.
        var bunch = Tube(Pink, (default, 0.2f), (At(0.2f, -0.45f, 0), 0.32f), (At(0.12f, -0.9f, 0), 0.22f), (At(0.38f, -1.15f, 0), 0.02f))
            .Fade(Magenta, -0.3f, -1.1f).Scale(rank.Pick(0.72f, 0.9f, 1.05f)).Move(0.82f, 0.2f, 0.05f).Mirror();
        return Face.Cap(Pink, radius: 1.02f) + Face.Fringe(Pink, 4, sweep: -12) + bunch
            + Outfit.Crown(Gold, 0.32f, 0.5f, 4).Up(0.96f).Turn(x: 8).When(rank.Champion);
    }

    /// <summary>
    /// The root is at the origin until the last move, so a larger scale lengthens the horn without
    /// shifting its base on the head. The final radius of 0 closes it to a point.
    /// </summary>
    private static Shape Horns(Rank rank) =>
        Tube(rank.Pick(Purple, Purple, Night), (default, 0.22f), (At(0.32f, 0.24f, 0), 0.19f), (At(0.4f, 0.58f, 0), 0.11f),
            (At(0.24f, 0.88f, 0), 0))
            .Fade(rank.Pick(Violet, Violet, Gold), 0.3f, 0.8f).Scale(rank.Pick(0.72f, 1, 1.25f)).Move(0.52f, 0.72f, 0.2f).Mirror();
}
