/*
 * Builds the enemies' sounds from thuds, growls, hisses and noise. Methods with a pitch multiply
 * frequencies by it and divide lengths by it, so it must stay above zero. The big attacks without
 * a pitch are mixed first and then put in the hall as a whole, which gives their layers one shared
 * echo. Needle is the building block of both Cactus and NeedleStorm.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Foley;

namespace QZR.Content.Sounds;

/// <summary>The enemies' attacks. A creature's takes differ in <c>pitch</c>, a ratio around 1, which also changes their length.</summary>
internal static class EnemySounds
{
    public static Signal BoneThrow() => Scatter(4, 0.1, chance => Knock(650 + 600 * chance)) + Whoosh(0.17, (2200, 900), 0.3) * 0.5;

    /// <summary>
    /// At a pitch of 1.25 the thud rises from 140 to 175 and the hiss shortens from 0.26 to 0.208
    /// seconds.
    /// </summary>
    public static Signal Lava(double pitch) =>
        Thud(140 * pitch) * 0.8 + Bubbles(3, 0.16 / pitch, 230 * pitch) * 0.8 + Hiss(0.26 / pitch, 3200) * 0.2;

    public static Signal Cactus(double pitch) =>
        Thud(135 * pitch, 0.22) + Knock(310 * pitch) * 0.7 + Scatter(5, 0.2 / pitch, chance => Needle(pitch + chance * 0.5)) * 0.5;

    public static Signal NeedleStorm() =>
        (Growl(0.55, (110, 150, 90), 600) * 0.7 + Boom(0.7) * 0.8 + Scatter(20, 0.8, chance => Needle(0.8 + chance)).At(0.1) * 0.7)
        .InHall();

    public static Signal Dragon(double pitch) => Growl(0.38 / pitch, (105 * pitch, 135 * pitch, 80), 700 * pitch) + Fire(0.45, 0.2) * 0.6;

    public static Signal DragonBreath() => (Growl(1.2, (85, 150, 60), 750) + Fire(1.5, 0.3) + Boom(0.9) * 0.5).InHall(1.2);

    public static Signal Warden(double pitch) =>
        Thud(100 * pitch, 0.3) + Clang(290 * pitch, 0.4) * 0.7 + Growl(0.3 / pitch, (75 * pitch, 55), 400) * 0.5;

    public static Signal Quake() =>
        (Boom(1.4) + WarDrum() * 0.6 + Clang(147, 1.5) + Growl(1, (58, 78, 44), 380) * 0.6 + Crackle(0.9, 800).At(0.15) * 0.7).InHall(1.4);

    /// <summary>
    /// The brackets delay knock and thud together, so the bite lands 0.06 seconds into the hiss
    /// whatever the pitch.
    /// </summary>
    public static Signal Snake(double pitch) =>
        Hiss(0.3 / pitch, 3800 * pitch) * 0.7 + (Knock(560 * pitch) * 0.8 + Thud(180 * pitch, 0.12)).At(0.06);

    public static Signal Hatching() =>
        (Hiss(1, 4200) * 0.7
         + Whoosh(0.9, 2600, 0.3).Flutter(24) * 0.7
         + Growl(0.6, (90, 120, 70), 500) * 0.4
         + Signal.Series(2, 0.17, i => Crackle(0.09, 1500) + Pop((240 + 70 * i, 700), 0.12)).At(0.3)).InHall();

    private static Signal Needle(double pitch) => Pop((2300 * pitch, 1100 * pitch), 0.05) * 0.6 + Whoosh(0.06, 3000 * pitch, 0.2) * 0.5;
}
