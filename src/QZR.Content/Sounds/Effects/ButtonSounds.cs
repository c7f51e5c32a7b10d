/*
 * Layers short pops, knocks, sweeps and instrument notes into one signal per kind of button. The
 * methods take no arguments, so they fit the recipe that SoundEffect runs, filters and levels.
 * Because of that levelling, the factors here set the balance between layers and not the final
 * loudness.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Foley;
using static QZR.Content.Sounds.Instruments;
using static QZR.Content.Sounds.Oscillators;

namespace QZR.Content.Sounds;

/// <summary>The answers to a tap: short, soft and in the key of the menu's music.</summary>
internal static class ButtonSounds
{
    public static Signal Generic() => Pop((520, 900)) + Knock(1047) * 0.35;

    /// <summary>
    /// Falls in two steps: the second pop starts at 520, where the first ends, and enters at 0.055,
    /// before the first's 0.07 seconds are over.
    /// </summary>
    public static Signal Close() => Pop((780, 520), 0.07) + Pop((520, 330), 0.11).At(0.055) + Whoosh(0.13, (1800, 600)) * 0.2;

    public static Signal Reroll() => Signal.Series(5, 0.04, i => Knock(620 + 110 * i)) + Whoosh(0.24, (900, 3200)) * 0.4;

    public static Signal Battle() => WarDrum() * 0.6 + Whoosh(0.18, (1500, 4500)) * 0.5 + Clang(1320, 0.6).At(0.09);

    public static Signal Collection() => Whoosh(0.1, (1400, 3200)) * 0.5 + Run(Marimba, "E5 G5", 0.07, 0).At(0.02);

    public static Signal Dungeon() => Whoosh(0.4, (500, 180), 0.15).Flutter(28, 0.7) + Thud(110, 0.3) + Run(Bell, "A3 E4", 0.1, 0) * 0.6;

    public static Signal Leaderboard() => Horn(Pitch.Hz("G4"), 0.07) + Together(Horn, "C5 E5", 0.18).At(0.1) + Snare() * 0.2;

    public static Signal Quests() => Whoosh(0.2, (2000, 3600), 0.2).Flutter(35, 0.7) * 0.6 + Run(Harp, "G4 D5", 0.08, 0).At(0.04);

    public static Signal Summon() => Run(Bell, "E5 A5 E6", 0.05, 0) + Whoosh(0.3, (700, 3500)) * 0.3;

    public static Signal Talent() => Run(Harp, "C5 E5 G5 C6", 0.04, 0);

    /// <summary>
    /// The creak runs from 0.03 to 0.25 seconds, so the coins at 0.22 begin under its tail.
    /// </summary>
    public static Signal Chest() =>
        Knock(260)
        + Saw(0.22, (70, 125)).BandPass((700, 1200), 5).Swell(0.5).At(0.03) * 2.5
        + Scatter(4, 0.2, chance => Coin(1900 + 700 * chance)).At(0.22) * 0.5;
}
