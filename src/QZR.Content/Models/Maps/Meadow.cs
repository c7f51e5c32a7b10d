/*
 * Sets out the woodland map in two sizes: a battlefield on Field's plan and a lobby scene on
 * Island's, sharing colours, castle and undergrowth. Each method paints the ground and road, adds
 * water and landmark, places chosen props by hand and then strews the rest. Strew calls draw from
 * one seeded sequence, so adding or reordering one moves whatever is strewn after it.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Woodland;

namespace QZR.Content.Models;

/// <summary>The first story map: a road through woods in bloom, over a brook and up to a castle.</summary>
internal static class Meadow
{
    private static readonly Color Grass = Color.Hex(0x7CCB55);
    private static readonly Color Dirt = Color.Hex(0xEBCF94);
    private static readonly Color Water = Color.Hex(0x4DBDF2);
    private static readonly Color Granite = Color.Hex(0xA5ABC4);
    private static readonly Prop Keep = Masonry.Castle(Color.Hex(0xE3E1F0), Red);
    private static readonly Prop[] Undergrowth =
        [Flowers(White), Scenery.Tuft(Green), Flowers(Pink), Scenery.Tuft(Green.Darker(0.1f))];

    public static Landscape Battlefield()
    {
        var land = Field.Blank(Grass);
        land.Speckle(50, Field.InView, Ground.Patch(3, 2.2f, Color.Hex(0x6FC050)), turn: 90);
        land.Speckle(45, Field.InView, Ground.Patch(1.8f, 1.3f, Color.Hex(0x90D860)), turn: 90);
        // Widest first, which leaves two borders of 0.3 and 0.35 beside the dirt, from dark grass
        // to packed earth.
        land.Paint(Field.Arena(Color.Hex(0x5DAE48), rim: 0.65f), Field.Arena(Color.Hex(0xD3AC6C), rim: 0.35f), Field.Arena(Dirt));
        land.Speckle(22, Field.OnArena, Ground.Patch(1.3f, 0.8f, Dirt.Lighter(0.16f)), turn: 20);
        land.Speckle(46, Field.OnArena, Ground.Patch(0.36f, 0.2f, Color.Hex(0xDBB97C)), turn: 30);
        Field.Flood(land, Color.Hex(0xC9A466), Water, White);
        land.Put(Masonry.Bridge(Color.Hex(0xD29A5B), Wood), 0, Field.RiverZ);
        Field.Crown(land, Keep);
        land.Flank(Fence, 4.9f, -23.2f, yaw: -8);
        land.Put(Cherry, -11, -12);
        land.Put(Maple, 11.2f, -8);
        land.Put(Toadstools, -9.2f, 3.5f, scale: 1.2f);
        land.Put(Scenery.Rocks(Granite), 9.6f, 11);
        // Pine fills four of the eight turns. If all 72 find room, that makes 36 pines, 18 oaks, 9
        // cherries and 9 maples.
        land.Strew(72, Field.InWilds, Pine, Oak, Pine, Pine, Oak, Cherry, Pine, Maple);
        land.Strew(34, Field.OnShoulder, Bush, Toadstools, Scenery.Rocks(Granite), Bush, Scenery.Pebbles(Granite), Stump);
        // Follows the trees and bushes, so that the undergrowth fills the gaps they leave and
        // doesn't take their places.
        land.Strew(80, Field.OnVerge, Undergrowth);
        // With the two kinds added, tufts take three turns in six.
        land.Strew(70, Field.OnRim, [.. Undergrowth, Scenery.Pebbles(Granite), Scenery.Tuft(Green)]);
        return land;
    }

    public static Landscape Diorama()
    {
        var land = Island.Blank(Grass, Color.Hex(0xB9794A));
        land.Speckle(12, Island.Inland, Ground.Patch(1.5f, 1.1f, Color.Hex(0x90D860)), turn: 90);
        land.Paint(Island.Path(Color.Hex(0xD3AC6C), rim: 0.3f), Island.Path(Dirt));
        Island.Pond(land, Color.Hex(0xD3AC6C), Water);
        Island.Crown(land, Keep);
        land.Flank(Pine, 6.2f, -5.8f, scale: 1.25f);
        land.Put(Cherry, -7.4f, -0.8f, scale: 1.1f);
        land.Put(Maple, 7.8f, -1.2f);
        land.Put(Fence, -5.2f, 7.2f, yaw: -35);
        // Keeps a circle free round the fence, whatever radius the prop itself claims. Strew
        // allows an overlap of a fifth, so a prop's centre stays at least 0.8 * 2.8 = 2.24 away,
        // and more by its own size.
        land.Reserve(-5.2f, 7.2f, 2.8f);
        land.Strew(7, Island.OffPath, Bush, Toadstools, Scenery.Pebbles(Granite));
        land.Strew(22, Island.OffPath, Undergrowth);
        return land;
    }
}
