/*
 * Composes the tutorial's pages, each from a Demo film and written steps. A lesson first puts the
 * lasting pieces and buttons, then adds drags and clicks in order of time, and ends with Page,
 * which builds the film. Heroes appear at the moment a card is dropped, reckoned as the grab plus
 * DragSeconds, so that card and hero change places without a gap. Later pieces lie in front, so
 * the order of the calls also decides what covers what.
 */
using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;
using static QZR.Content.Screens.Battle.Demo;
using static QZR.Content.Screens.Battle.DemoPieces;

namespace QZR.Content.Screens.Battle;

/// <summary>The tutorial's pages: each a film with two steps in words. Their cards are those that the first level's shop deals.</summary>
internal static class Lessons
{
    public static SceneObject Placing()
    {
        var demo = new Demo(6.4f);
        // The knight fills two cells, so its centre lies halfway between columns -1 and 0.
        var (knightPlace, archerPlace, farmerPlace) = (Cell(-0.5f, 1), Cell(0, -1), Cell(1, 1));
        // A drag takes 1.1 seconds, so the drops fall at 1.7, 3.3 and 4.9, each before the next
        // grab. The click at 5.5 ends at 5.8, within the film's 6.4.
        float[] grabs = [0.6f, 2.2f, 3.8f];
        demo.Put(Hero("Knight", 1, cells: 2), knightPlace, grabs[0] + DragSeconds);
        demo.Put(Hero("Farmer", 1), farmerPlace, grabs[2] + DragSeconds);
        demo.Put(Hero("Archer", 1), archerPlace, grabs[1] + DragSeconds);
        Buttons(demo);
        demo.Drag(Card("Knight"), Slot(-1), knightPlace, grabs[0]);
        demo.Drag(Card("Archer"), Slot(0), archerPlace, grabs[1]);
        demo.Drag(Card("Farmer"), Slot(1), farmerPlace, grabs[2]);
        demo.Click(BattlePlace, 5.5f);
        return Page("Place your heroes", demo,
            $"Hold the mouse button and {Stress("drag each card")} onto the board.",
            $"Click {Stress("BATTLE")}. Your heroes fight on their own.");
    }

    public static SceneObject Merging()
    {
        var demo = new Demo(5.6f);
        var (knightPlace, archerPlace) = (Cell(-0.5f, 1), Cell(0, -1));
        // The archer goes first and lands at 1.7, the knight lands at 3.9. The knight's cheer
        // lasts 1.2 seconds and is over at 5.1, before the film starts again at 5.6.
        float[] grabs = [0.6f, 2.8f];
        Grows(demo, "Knight", 1, knightPlace, grabs[1] + DragSeconds, cells: 2);
        Grows(demo, "Archer", 1, archerPlace, grabs[0] + DragSeconds);
        demo.Put(Hero("Farmer", 1), Cell(1, 1));
        Buttons(demo);
        demo.Put(Card("Farmer", canMerge: true), Slot(1));
        demo.Drag(Card("Archer", canMerge: true), Slot(-1), archerPlace, grabs[0]);
        demo.Drag(Card("Knight", canMerge: true), Slot(0), knightPlace, grabs[1]);
        return Page("Merge to level up", demo,
            $"Drag a card onto {Stress("the same hero")} with {Stress("the same number")}.",
            "The two become one, much stronger. A green arrow shows a match.");
    }

    public static SceneObject Growing()
    {
        var demo = new Demo(5.2f);
        var (newCell, grab, reroll) = (Cell(2, 0), 0.6f, 2.8f);
        // The plus signs show only while the cell card is in the hand, from 0.6 to 1.7. The one at
        // the drop then gives way to an open tile; the other just fades.
        demo.Put(ClosedTile(), Cell(-2, 0), grab, grab + DragSeconds);
        demo.Put(ClosedTile(), newCell, grab, grab + DragSeconds);
        demo.Put(Tile(), newCell, grab + DragSeconds);
        demo.Put(Hero("Knight", 2, cells: 2), Cell(-0.5f, 1));
        demo.Put(Hero("Farmer", 2), Cell(1, 1));
        demo.Put(Hero("Archer", 3), Cell(0, -1));
        Buttons(demo, Theme.Blue);
        // The old cards begin to fade at 3.0, just before the click ends at 3.1, so the slots are
        // clear when the new ones come.
        demo.Put(Card("Mage"), Slot(0), until: reroll + 0.2f);
        demo.Put(Card("Priest"), Slot(1), until: reroll + 0.2f);
        // Drag runs first, as an argument, and returns the drop time, 1.7, which becomes the start
        // of the flash.
        demo.Flash(newCell, demo.Drag(CellCard(), Slot(-1), newCell, grab));
        var dealt = demo.Click(RerollPlace, reroll);
        // The index runs from 0 to 2 and the slots from -1 to 1. The cards come at 3.1, 3.2 and
        // 3.3, from left to right.
        foreach (var (index, kind) in new[] { "Farmer", "Knight", "Archer" }.Index())
            demo.Put(Card(kind), Slot(index - 1), dealt + index * 0.1f);
        return Page("Grow your army", demo,
            $"Drag {Stress("New cell")} onto a plus sign to make room for more heroes.",
            $"Used your cards? Click {Stress("Reroll")} to buy new ones with coins.");
    }

    public static SceneObject MergingHigher()
    {
        var demo = new Demo(6);
        var place = Cell(0, 0);
        float[] grabs = [0.6f, 2.6f];
        // At 1.7 both level 1 cards go and the level 2 card appears in the middle slot. It waits
        // there until it is grabbed at 2.6 and lands on the hero at 3.7.
        var paired = grabs[0] + DragSeconds;
        Grows(demo, "Archer", 2, place, grabs[1] + DragSeconds, cheer: "Ultimate unlocked!");
        Buttons(demo);
        demo.Put(Card("Knight"), Slot(1));
        demo.Put(Card("Archer", canMerge: true), Slot(0), until: paired);
        demo.Drag(Card("Archer", canMerge: true), Slot(-1), Slot(0), grabs[0]);
        demo.Drag(Card("Archer", 2, canMerge: true), Slot(0), place, grabs[1], dealt: paired);
        demo.Flash(Slot(0), paired);
        return Page("Keep merging!", demo,
            $"Equal {Stress("cards merge")} too: drag one onto the other.",
            $"Two level 2 heroes make a {Stress("level 3")}, who has an {Stress("ultimate")} skill.");
    }

    /// <summary>
    /// Swaps a hero for the next level at one moment, with a flash and a cheer. The level may be 1
    /// or 2, since there is no tone above level 3.
    /// </summary>
    private static void Grows(Demo demo, string kind, int level, Vector2 place, float at, int cells = 1, string cheer = "Level up!")
    {
        demo.Put(Hero(kind, level, cells), place, until: at);
        demo.Put(Hero(kind, level + 1, cells), place, at);
        demo.Flash(place, at);
        // At level 1 the cheer stands at the left, 20 below the hero's centre: a hero at height
        // 316 gets it at (-270, 296). At level 2 it stands 190 above the hero.
        demo.Put(Cheer(cheer), level == 1 ? new Vector2(-270, place.Y - 20) : place + new Vector2(0, 190), at, at + 1.2f);
    }

    /// <summary>
    /// Call it before adding cards, so that a carried card passes in front of the buttons.
    /// </summary>
    private static void Buttons(Demo demo, Tone? reroll = null)
    {
        demo.Put(Button(reroll ?? Theme.Grey, "Reroll"), RerollPlace);
        demo.Put(Button(Theme.Gold, "BATTLE"), BattlePlace);
    }

    private static SceneObject Page(string title, Demo demo, params string[] steps)
    {
        // The film ends 1020 below the top. Two steps of 156 with a gap of 16 start at 1420 - 44 -
        // 328 = 1048, so a third step would run into the film.
        var page = Panel(
                demo.Build().Docked(Anchor.Top, 0, 100),
                Column(16, steps.Select(Step)).Docked(Anchor.Bottom, 0, 44),
                Ribbon(Text(title, 64), 820, Theme.Gold).At(Anchor.Top, 0, -14))
            .Named(title).Sized(980, 1420).At(0, 60).Running(new Transition { Scale = 0.8f, Fades = false }).Hidden();
        return page.Owner.Adopt(NoticePlace.Beside(page.Owner));
    }

    private static SceneObject Step(string words, int index) => Well(
        Icon(Skin.Ball(Theme.Gold), 92).At(Anchor.Left, 72).Holding(Text($"{index + 1}", 52, 80)),
        Paragraph(words, 720, 140, 46).Aligned(Anchor.Left).Docked(Anchor.Left, 140)).Sized(Width, 156);
}
