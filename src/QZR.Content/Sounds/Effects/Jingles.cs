/*
 * Sets short runs of notes, chords and drums on a timeline in seconds and puts most of the mixes
 * in the hall. Delays are worked out from the runs before them, so a change to a run's step or
 * number of notes means moving what follows. Flourish is the shared final chord of Ascension,
 * Unlock and Win; it has no hall because its callers add one. Wheel is timed by PegTime instead.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Foley;
using static QZR.Content.Sounds.Instruments;

namespace QZR.Content.Sounds;

/// <summary>Rewards, results and announcements.</summary>
internal static class Jingles
{
    private const int WheelPegs = 44;
    private const double WheelSpinSeconds = 4;
    private const double WheelSettleSeconds = 1;

    public static Signal Coins() => Scatter(11, 0.55, chance => Coin(1750 + 1000 * chance)).InHall(0.5, 0.2);

    public static Signal Confetti() =>
        (Thud(260, 0.1) + Crackle(0.7, 3500) * 0.3 + Run(Bell, "G5 C6 E6 G6", 0.06, 0.2).At(0.05) * 0.6 + Sparkle(9, 0.8).At(0.3) * 0.3)
        .InHall();

    public static Signal Reward() => (Run(Bell, "C5 E5 G5 C6", 0.075, 0.3) + Sparkle(6, 0.5).At(0.3) * 0.3).InHall();

    public static Signal Card() => Whoosh(0.11, (1200, 3800)) * 0.5 + Marimba(Pitch.Hz("G5"), 0).At(0.04) + Coin(1568).At(0.07) * 0.4;

    public static Signal Merge() =>
        (Pop((260, 780), 0.12) + Run(Marimba, "C5 G5 C6", 0.055, 0).At(0.04) * 0.8 + Sparkle(4, 0.2).At(0.17) * 0.3).InHall(0.6);

    public static Signal Ascension() =>
        (Run(Harp, "C4 E4 G4 C5 E5 G5 C6 E6", 0.05, 0) * 0.6 + Whoosh(0.5, (400, 4000), 0.85) * 0.4 + Flourish("G4 C5 E5 G5").At(0.42))
        .InHall();

    public static Signal Unlock() =>
        (Knock(500) + Clang(900, 0.25).At(0.05) + Run(Bell, "G5 C6 D6 G6", 0.08, 0.2).At(0.1) * 0.6 + Flourish("C5 E5 G5").At(0.34))
        .InHall();

    /// <summary>
    /// Three notes of 0.12 seconds lead to the chord at 0.36. Six snare strokes, 0.06 apart and
    /// growing louder, fill the time from 0.72 to the flourish at 1.08.
    /// </summary>
    public static Signal Win() =>
        (Run(Horn, "G4 C5 E5", 0.12, 0.09)
         + Together(Horn, "C5 E5 G5", 0.22).At(0.36)
         + Together(Horn, "C5 F5 A5", 0.14).At(0.72)
         + Together(Horn, "D5 G5 B5", 0.14).At(0.9)
         + Signal.Series(6, 0.06, i => Snare() * (0.15 + 0.05 * i)).At(0.72)
         + Flourish("C4 G4 E5 G5 C6").At(1.08)).InHall(1.2);

    public static Signal Lose() =>
        (Run(Horn, "E4 D4 B3", 0.3, 0.26) + (Together(Horn, "A3 E3", 0.8) + Together(Strings, "A2 C4", 0.9) + WarDrum() * 0.7).At(0.9))
        .InHall(1.2);

    public static Signal BattleCall() =>
        (Signal.Series(2, 0.13, _ => Tom()) * 0.7
         + Run(Horn, "E4 E4", 0.13, 0.08)
         + (Together(Horn, "A3 E4 A4", 0.5) + WarDrum() + Cymbal() * 0.5).At(0.26)).InHall();

    public static Signal SpecialAttack() =>
        (Whoosh(0.25, (400, 4500), 0.85)
         + (Boom(0.9) * 0.7 + Clang(1760, 0.9) * 0.5 + Together(Choir, "A3 E4 A4 E5", 0.8) + Cymbal() * 0.5).At(0.2)).InHall(1.2);

    /// <summary>A tick for each peg as the wheel speeds up and slows down, and a last one as it settles back.</summary>
    public static Signal Wheel()
    {
        var ticks = Enumerable.Range(0, WheelPegs).Select(peg => (Knock(peg % 2 == 0 ? 880 : 990), PegTime(peg), 1.0));
        var whirr = Whoosh(WheelSpinSeconds, (250, 900, 250), 0.5);
        // The whirr lies quietly under the ticks, and the closing knock comes halfway through the
        // settling, at 4.5 seconds.
        return Signal.Mix([.. ticks, (whirr, 0, 0.15), (Knock(740), WheelSpinSeconds + WheelSettleSeconds / 2, 0.9)]);
    }

    // The inverse of the wheel's smoothstep.
    private static double PegTime(int peg) => WheelSpinSeconds * Math.Max(0, 0.5 - Math.Sin(Math.Asin(1 - 2.0 * peg / WheelPegs) / 3));

    private static Signal Flourish(string chord) =>
        Together(Horn, chord, 0.7).Faded(0, 0.4) + WarDrum() * 0.6 + Cymbal() * 0.5 + Sparkle(8, 0.8) * 0.3;
}
