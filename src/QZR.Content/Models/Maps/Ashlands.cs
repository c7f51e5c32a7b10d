/*
 * Builds two landscapes from one set of colours and props: a full battlefield on Field's plan and
 * a small round scene on Island's. Both work upwards, from ground and marks to road, lava,
 * landmark and hand-placed props. The strewn props come last, because they look for room among
 * what already stands. Maps calls each method through a Lazy and turns the result into meshes.
 */
using static QZR.Content.Models.Badlands;
using static QZR.Content.Models.Palette;

namespace QZR.Content.Models;

/// <summary>The third story map: a causeway of ash between streams of lava, under a volcano.</summary>
internal static class Ashlands
{
    private static readonly Color Cinders = Color.Hex(0x5B4260);
    private static readonly Color Ash = Color.Hex(0xC4A7A6);
    private static readonly Color Crust = Color.Hex(0x3A2843);
    private static readonly Color Lava = Color.Hex(0xFF7A26);
    private static readonly Prop Beacon = Masonry.Brazier(Basalt.Lighter(0.15f), Lava);
    private static readonly Prop Amethysts = Scenery.Crystals(Magenta);

    /// <summary>
    /// Runs from the widest band to the narrowest, since each is painted over the last and only its
    /// margin stays visible: the outer Crust shows for 1.9 - 1.6 = 0.3 on each side, Gold for 0.15.
    /// Static fields are set in written order, so this must stay below the colours it uses.
    /// </summary>
    private static readonly (Color Color, float Rim)[] Causeway =
        [(Crust, 1.9f), (Red, 1.6f), (Lava, 1.35f), (Gold, 1.05f), (Lava, 0.9f), (Crust, 0.5f), (Ash.Darker(0.2f), 0.25f), (Ash, 0)];

    public static Landscape Battlefield()
    {
        var land = Field.Blank(Cinders);
        land.Speckle(50, Field.InView, Ground.Patch(2.6f, 1.8f, Color.Hex(0x6A4C69)), turn: 90);
        land.Speckle(130, Field.InView, Ground.Crack(2.6f, Lava), turn: 90);
        // Covers the patches and cracks under the road, which is why the ash gets marks of its own
        // next.
        land.Paint([.. Causeway.Select(band => Field.Arena(band.Color, band.Rim))]);
        land.Speckle(26, Field.OnArena, Ground.Patch(1.2f, 0.8f, Ash.Lighter(0.1f)), turn: 40);
        land.Speckle(26, Field.OnArena, Ground.Crack(1.9f, Ash.Darker(0.14f)), turn: 70);
        Field.Flood(land, Crust, Lava, Menace.Ember);
        land.Wash(Ground.Halo(9, Lava.WithAlpha(0.3f)).Move(9, 0, Field.RiverZ + 2).Mirror());
        land.Put(Masonry.Bridge(Ash.Darker(0.15f), Basalt), 0, Field.RiverZ);
        Field.Crown(land, Volcano);
        land.Flank(Beacon, 9.2f, -15.2f);
        land.Put(Amethysts, -10, -7);
        land.Put(Amethysts, 10.3f, -2);
        land.Put(Ribs, 10.4f, -10, yaw: -20);
        land.Strew(30, Field.OnRim, Scenery.Pebbles(Basalt));
        // The next kind is taken only once a prop has found room, so naming BasaltColumns three
        // times in six makes it half of what stands here.
        land.Strew(95, Field.InWilds, BasaltColumns, DeadTree, Scenery.Rocks(Basalt), BasaltColumns, Amethysts, BasaltColumns);
        return land;
    }

    public static Landscape Diorama()
    {
        var land = Island.Blank(Color.Hex(0x9C6F80), Color.Hex(0xB0525A));
        land.Speckle(20, Island.Inland, Ground.Crack(2.4f, Lava), turn: 90);
        land.Paint(Island.Path(Lava, rim: 0.75f), Island.Path(Crust, rim: 0.3f), Island.Path(Ash));
        Island.Pond(land, Crust, Lava);
        Island.Crown(land, Volcano);
        land.Put(BasaltColumns, -7.4f, -1.5f, scale: 1.1f);
        land.Put(DeadTree, 7.8f, -1.5f, scale: 1.2f);
        land.Put(Amethysts, -6.8f, 4.4f, scale: 1.4f);
        land.Put(Beacon, -4, 7.6f, scale: 0.8f);
        // OffPath keeps the pebbles more than 3.2 from x = 0, clear of the guard that Maps stands
        // at z = 6.
        land.Strew(8, Island.OffPath, Scenery.Pebbles(Basalt));
        return land;
    }
}
