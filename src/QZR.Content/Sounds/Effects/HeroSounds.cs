/*
 * Composes a plain hit as a sweep with the impact a few hundredths of a second later, and an
 * ultimate as a longer mix sent through the hall. Some recipes are also parts of others: Club ends
 * Harvest, Shuriken makes up ShurikenFan, Bat fills BatSwarm and Pull lies under RisingDead. Those
 * parts carry no hall of their own, since the outer recipe adds it and they would otherwise echo
 * twice. A change to one of them is heard in both places.
 */
using static QZR.Content.Sounds.Foley;
using static QZR.Content.Sounds.Instruments;
using static QZR.Content.Sounds.Oscillators;

namespace QZR.Content.Sounds;

/// <summary>The heroes' attacks and ultimates. Plain hits are short and dull at the top, because dozens overlap.</summary>
internal static class HeroSounds
{
    public static Signal Sword() => Whoosh(0.08, (2400, 900)) * 0.5 + (Thud(210, 0.12) + Clang(1150, 0.18) * 0.5).At(0.03);

    public static Signal Club() => Whoosh(0.08, (1400, 500)) * 0.5 + (Thud(165, 0.16) + Knock(420) * 0.6).At(0.04);

    public static Signal Chop() => Whoosh(0.11, (1000, 2800, 1200)) * 0.8 + (Thud(250, 0.1) + Clang(830, 0.13) * 0.5).At(0.02);

    public static Signal Arrow() => Twang(247) + Whoosh(0.16, (3000, 1400), 0.2) * 0.5;

    public static Signal MagicBolt() => Sine(0.22, (1150, 520, 330)).Flutter(42, 0.6).Struck() + Whoosh(0.2, (2200, 700), 0.15) * 0.4;

    public static Signal HealingTouch() => Pop((660, 990), 0.12) * 0.5 + Coin(880) * 0.6 + Coin(1319).At(0.05) * 0.4;

    /// <summary>
    /// The sweep follows the ring of the blade: 1500 gives a whoosh from 2400 down to 1200.
    /// </summary>
    public static Signal Shuriken(double hz) => Whoosh(0.15, (hz * 1.6, hz * 0.8), 0.2).Flutter(55, 0.7) + Clang(hz, 0.12) * 0.35;

    public static Signal Kiss() => Pop((700, 1700), 0.05) * 0.7 + Sine(0.2, (880, 1050, 590)).Swell(0.2).At(0.03) * 0.6;

    public static Signal Bat() => Signal.Series(2, 0.06, i => Pop((2300 - 300 * i, 2900, 1700), 0.06)) * 0.6 + Wings(0.17) * 0.7;

    public static Signal Teleport() => Pop((300, 2200), 0.16) * 0.5 + Whoosh(0.35, (3500, 1200, 400), 0.15) + Thud(150).At(0.1) * 0.5;

    public static Signal Meteor() =>
        (Sine(0.25, (1500, 300)).Swell(0.3) * 0.4 + Fire(0.9, 0.2) * 0.7 + Boom(1).At(0.14) + Sparkle(5, 0.4).At(0.25) * 0.2).InHall();

    /// <summary>
    /// One chance shapes both the flight and the hit of an arrow: 0.5 gives a sweep down to 1650
    /// and a knock at 425, 0.12 seconds after the arrow sets off.
    /// </summary>
    public static Signal ArrowRain() =>
        (Signal.Series(3, 0.04, i => Twang(196 + 40 * i))
         + Scatter(10, 0.7, chance => Whoosh(0.16, (4200, 1200 + 900 * chance)) * 0.6 + Knock(300 + 250 * chance).At(0.12) * 0.7).At(0.1))
        .InHall(0.5);

    public static Signal HolyLight() => (Together(Choir, "C4 G4 C5 E5", 0.6) + Bell(Pitch.Hz("C5"), 0.5) + Thud(120, 0.3)).InHall(1.2);

    public static Signal Shield() =>
        (Clang(440, 0.8) + Sine(0.7, (220, 440, 440)).Flutter(14, 0.5).Swell(0.3) * 0.6 + Run(Bell, "E5 A5", 0.1, 0).At(0.1) * 0.4)
        .InHall();

    public static Signal RisingDead() =>
        (Growl(0.9, (65, 82, 49), 420) * 0.7 + Together(Choir, "A2 Eb3 A3 C4", 0.7) + Boom(0.7) * 0.6 + Pull() * 0.5).InHall(1.2);

    /// <summary>
    /// The thud at 0.45 comes just before the half-second rise runs out, so the pull ends in a blow
    /// and not in silence.
    /// </summary>
    public static Signal Pull() =>
        Whoosh(0.5, (200, 2400), 0.85) + Sine(0.5, (90, 420)).Flutter(18, 0.6).Swell(0.85) * 0.5 + Thud(130, 0.25).At(0.45);

    public static Signal Katana() =>
        (Whoosh(0.16, (900, 5000), 0.6) + (Clang(1980, 0.8) * 0.7 + Thud(190) * 0.7 + Whoosh(0.45, (3500, 600), 0.1) * 0.7).At(0.09))
        .InHall();

    public static Signal Healing() => (Run(Harp, "C5 E5 G5 A5 C6 E6", 0.06, 0) + Together(Choir, "C5 G5", 0.5) * 0.6).InHall(1.2);

    public static Signal ShurikenFan() =>
        (Signal.Series(3, 0.07, i => Shuriken(1500 + 300 * i)) + Whoosh(0.5, (3000, 900), 0.3).Flutter(40, 0.8) * 0.7).InHall(0.5);

    /// <summary>
    /// Sweeps start 0.15 seconds apart, each peaking 400 higher than the last. Club enters at 0.36
    /// and its own impact waits another 0.04, so the blow falls at 0.4, during the third sweep.
    /// </summary>
    public static Signal Harvest() =>
        (Signal.Series(3, 0.15, i => Whoosh(0.22, (450, 1500 + 400 * i, 500))) + Crackle(0.5, 2800).At(0.1) * 0.3 + Club().At(0.36) * 0.7)
        .InHall(0.5);

    public static Signal BatSwarm() =>
        (Run(Bell, "A5 F5 E5 G#4", 0.08, 0) * 0.6 + Wings(0.8) + Scatter(4, 0.55, _ => Bat()).At(0.15) * 0.6).InHall();

    public static Signal Taunt() =>
        (Signal.Series(2, 0.15, _ => Clang(520, 0.35) + Thud(150) * 0.7) + Together(Horn, "A3 E4", 0.35).At(0.3)).InHall();

    private static Signal Wings(double seconds) => Whoosh(seconds, (500, 900, 450), 0.3).Flutter(19);
}
