/*
 * Lays out an indoor hall in place of open country, as a battlefield and as a lobby scene. It
 * borrows Field's and Island's measures but paints its own floor, carpet and straight moat instead
 * of their roads and rivers. Pave and Carpet serve both methods, while Seal and IsAisle serve the
 * battlefield alone. Paving goes down first, then what lies on it, then the props, and the clutter
 * last.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Vault;

namespace QZR.Content.Models;

/// <summary>The dungeon's map: a paved hall of pillars and firelight, with a glowing moat before the warden's gate.</summary>
internal static class DungeonHall
{
    private const float Flagstone = 2.4f;

    private static readonly Color Paving = Color.Hex(0x8A90BE);
    private static readonly Color Mortar = Color.Hex(0x666A9C);
    private static readonly Prop Fire = Masonry.Brazier(Slate, Orange);
    private static readonly Prop Gems = Scenery.Crystals(Cyan.Darker(0.1f));

    public static Landscape Battlefield()
    {
        var land = Field.Blank(Mortar);
        // The factor lets in stones whose middle is just out of sight but whose edge may show: at
        // z = 0 the limit is 15.5 / 0.9 = 17.2 instead of 15.5.
        Pave(land, (x, z) => Field.InView(x * 0.9f, z));
        land.Speckle(30, Field.InView, Ground.Crack(1.5f, Mortar), turn: 90);
        land.Speckle(26, Field.OnShoulder, Ground.Patch(1, 0.7f, Color.Hex(0x4F8F8C)), turn: 90);
        Carpet(land, Field.LandmarkZ, -9);
        land.Paint([.. Seal.Select(ring => ring.Move(0, 0, -9))]);
        // The teal is narrower and set 0.4 forward, which leaves a dark edge of 1.1 at the back
        // and 0.3 at the front.
        land.Paint(Ground.Slab(60, 4.6f, Night).Move(0, 0, Field.RiverZ), Ground.Slab(60, 3.2f, Teal).Move(0, 0, Field.RiverZ + 0.4f));
        // The count is a ceiling. Of 280 points tried over a depth of 76, only those in a band 2
        // deep pass, so about seven ripples are to be expected.
        land.Speckle(20, (_, z) => MathF.Abs(z - Field.RiverZ - 0.3f) < 1, Ground.Ripple(1.5f, Cyan));
        land.Wash(Ground.Road(Ink.WithAlpha(0.34f), -60, 40, _ => 10, wander: 0).Move(17.8f, 0, 0).Mirror());
        land.Put(Masonry.Bridge(Paving, Slate), 0, Field.RiverZ);
        land.Put(Gate, 0, Field.LandmarkZ + 1);
        land.Put(BackWall, 0, Field.LandmarkZ - 0.5f);
        land.Flank(Fire, 4, -24.5f);
        // Five rows, at z = -15, -5, 5, 15 and 25. The fires stand 8.7 out, just beyond
        // Field.Walked, and each pair of pillars falls about midway to the next fires.
        for (var z = -15; z < 26; z += 10)
        {
            land.Flank(Fire, 8.7f, z);
            land.Flank(Pillar, 10.4f, z + 5.5f);
        }

        land.Strew(60, IsAisle, Barrel, Treasure, Crate, Gems, Scenery.Rocks(Wall), Barrel, Scenery.Pebbles(Wall));
        return land;
    }

    public static Landscape Diorama()
    {
        var land = Island.Blank(Mortar.Lighter(0.1f), Wall.Lighter(0.2f));
        Pave(land, (x, z) => x * x + z * z < 100);
        Carpet(land, Island.LandmarkZ, 10);
        Island.Crown(land, Gate);
        land.Flank(Pillar, 7, -2.6f, scale: 1.15f);
        land.Flank(Fire, 3.8f, 6.4f);
        land.Put(Treasure, 6.4f, 2.6f, scale: 1.5f);
        land.Put(Gems, -7, 3, scale: 1.4f);
        land.Strew(4, Island.OffPath, Barrel, Crate);
        return land;
    }

    private static Shape[] Seal =>
    [
        Ground.Disc(5.2f, Mortar), Ground.Disc(4.9f, Amber), Ground.Disc(4.6f, Paving.Lighter(0.1f)),
        Shapes.Decal(Paving.Darker(0.12f), Shapes.StarOutline(8, 4.4f, 2.2f)).Turn(x: -90),
        Ground.Disc(1.4f, Paving.Lighter(0.1f)),
    ];

    /// <summary>
    /// Clutter stays more than 9.3 from the middle, in front of the gate, and out of z = -23.9 to
    /// -17.1, which clears the moat's dark edge by 1.1.
    /// </summary>
    private static bool IsAisle(float x, float z) =>
        Field.InView(x, z) && MathF.Abs(x) > Field.Walked + 1.1f && z > Field.LandmarkZ + 2.5f && MathF.Abs(z - Field.RiverZ) > 3.4f;

    /// <summary>
    /// Odd rows shift by half a stone, as in brickwork; row &amp; 1 is 1 for negative odd rows too,
    /// where % would give -1. Slabs are cut 0.16 and 0.18 short of the pitch, so the ground colour
    /// shows as joints.
    /// </summary>
    private static void Pave(Landscape land, Region region) => land.Paint(Shape.Group(
        from row in Enumerable.Range(-13, 26)
        from column in Enumerable.Range(-9, 19)
        let x = (column + (row & 1) * 0.5f) * Flagstone
        where region(x, row * Flagstone)
        select Ground.Slab(Flagstone - 0.16f, Flagstone - 0.18f, Paving.Darker(land.Between(0, 0.13f)))
            .Turn(y: land.Between(-1.5f, 1.5f)).Move(x, 0, row * Flagstone)));

    private static void Carpet(Landscape land, float from, float to)
    {
        land.Paint(Runner(4.4f, Crimson), Runner(3.9f, Gold), Runner(3.5f, Crimson));

        // A slab is centred on the origin, hence the move to the midpoint: -29 to -9 gives a depth
        // of 20 at z = -19.
        Shape Runner(float width, Color color) => Ground.Slab(width, to - from, color).Move(0, 0, (from + to) / 2);
    }
}
