/*
 * Composes the desert twice, as a battlefield laid out by Field and as a lobby scene laid out by
 * Island, with colours and props in common. Paint is layered in call order, and a prop is set at
 * the height that the paint has reached, so the bridge follows the river. Props with a radius
 * claim their ground, and the Strew calls at the end fill what is left.
 */
using static QZR.Content.Models.Badlands;
using static QZR.Content.Models.Palette;

namespace QZR.Content.Models;

/// <summary>The second story map: a canyon of red rock and cacti, a palm-lined river and a pyramid.</summary>
internal static class Desert
{
    private static readonly Color Sand = Color.Hex(0xF2B266);
    private static readonly Color Trail = Color.Hex(0xFBDFA4);
    private static readonly Color Dune = Color.Hex(0xE39A52);
    private static readonly Color Water = Color.Hex(0x2FCFCB);
    private static readonly Color Scrub = Color.Hex(0x8FAE45);
    private static readonly Color Rock = Color.Hex(0xC9744A);

    public static Landscape Battlefield()
    {
        var land = Field.Blank(Sand);
        land.Speckle(40, Field.InView, Ground.Patch(3, 1.8f, Sand.Lighter(0.14f)), turn: 30);
        land.Speckle(150, Field.InView, Ground.Ripple(2.4f, Dune), turn: 12);
        land.Paint(Field.Arena(Dune, rim: 0.4f), Field.Arena(Trail));
        land.Speckle(24, Field.OnArena, Ground.Ripple(2, Color.Hex(0xF3CE8C)), turn: 10);
        land.Speckle(12, Field.OnArena, Ground.Crack(1.8f, Color.Hex(0xE6BA78)), turn: 60);
        // A strip of green under the river. It reaches 3.1 from the middle and Flood's bank only
        // 2.3, so about 0.8 stays visible on either side; painted after Flood, it would hide the
        // water.
        land.Paint(Field.River(Color.Hex(0x9CCB5A), 3.1f));
        Field.Flood(land, Trail, Water, White);
        land.Put(Masonry.Bridge(Sandstone, Rock), 0, Field.RiverZ);
        Field.Crown(land, Pyramid);
        land.Flank(Palm, 7.5f, -22.5f, yaw: 10);
        land.Put(Palm, -11.5f, -15);
        land.Put(Palm, 11.8f, -14.5f, yaw: 170);
        land.Put(Ribs, -9.4f, -7, yaw: 20);
        land.Put(Obelisk, 9.5f, -9);
        land.Put(Saguaro, 9.8f, -1.5f);
        land.Put(Saguaro, -9.8f, 4);
        land.Flank(BarrelCactus, 9, 9.5f);
        land.Strew(60, Field.InWilds, Mesa, Saguaro, Scenery.Rocks(Rock), Saguaro, Mesa, Obelisk, Palm);
        // Goes before the tufts, so that the cacti and rocks have first choice of the ground
        // beside the road.
        land.Strew(34, Field.OnShoulder, BarrelCactus, Scenery.Pebbles(Rock), Scenery.Rocks(Rock), Scenery.Pebbles(Sandstone));
        // The verge follows the road even where it narrows. At z = 22 the half-width is 2.7, so
        // tufts may stand from 3.4 to 7.2 out, while OnShoulder asks for more than 8.9 and leaves
        // that stretch free of rocks.
        land.Strew(60, Field.OnVerge, Scenery.Tuft(Wood), Scenery.Tuft(Scrub));
        land.Strew(44, Field.OnRim, Scenery.Pebbles(Rock), Scenery.Tuft(Scrub), Scenery.Tuft(Scrub), Scenery.Pebbles(Sandstone));
        return land;
    }

    public static Landscape Diorama()
    {
        var land = Island.Blank(Sand, Rock);
        land.Speckle(24, Island.Inland, Ground.Ripple(2, Dune), turn: 12);
        land.Paint(Island.Path(Dune, rim: 0.3f), Island.Path(Trail));
        Island.Pond(land, Color.Hex(0x9CCB5A), Water);
        Island.Crown(land, Pyramid);
        land.Put(Mesa, -6.9f, -2.4f, yaw: -30);
        land.Put(Palm, 7.6f, 0, scale: 1.25f);
        land.Put(Palm, 6.6f, -3.5f, scale: 1.5f, yaw: -30);
        land.Put(Saguaro, -7.4f, 3, scale: 1.1f);
        land.Put(Ribs, -4.6f, 6.4f, yaw: 40);
        // Up to eight, cactus and pebbles by turns; fewer if the 8 * 14 = 112 points tried run out
        // first.
        land.Strew(8, Island.OffPath, BarrelCactus, Scenery.Pebbles(Rock));
        land.Strew(10, Island.OffPath, Scenery.Tuft(Wood));
        return land;
    }
}
