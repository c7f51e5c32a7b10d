/*
 * Lets the bot play complete battles, each in its own freshly booted game, and compares the
 * outcomes across seeds and playing styles.
 */
using QZR.Playtest;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

/// <summary>Whole battles of the shipped levels, through the pointer.</summary>
public sealed class BotTests
{
    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        var outcome = Play(new BattleSetup(8), seed: 5);
        Assert.Equal(outcome, Play(new BattleSetup(8), seed: 5));
        // Without this check, a bot or game that ignored its seed would pass too.
        Assert.NotEqual(outcome, Play(new BattleSetup(8), seed: 6));
    }

    [Fact]
    public void MergingBeatsCarelessPlay()
    {
        // Both styles get the same level and seed, so only the style can explain the difference.
        var (sensible, careless) = (Play(new BattleSetup(12), seed: 1), Play(new BattleSetup(12), seed: 1, BotStyle.Careless));
        Assert.True(sensible.Merges > 0 && careless.Merges == 0 && sensible.Damage > careless.Damage, $"{sensible} {careless}");
    }

    private static BattleOutcome Play(BattleSetup setup, int seed, BotStyle style = BotStyle.Sensible)
    {
        using var game = Driver.Boot(new DriverOptions { Seed = seed });
        setup.Fitted(game).Enter(game);
        var outcome = new BattleBot(game, style).Play();
        // Checked while the game is still open, before the using declaration disposes it.
        Assert.Empty(game.CrashReports);
        return outcome;
    }
}
