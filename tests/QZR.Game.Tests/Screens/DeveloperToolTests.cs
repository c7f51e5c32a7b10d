/*
 * Covers the developer tools that a redeemed code unlocks, and the level reports written for the
 * publisher. The code is redeemed in the lobby, after which the level jump and the readout can be
 * used there and in battle. The last test plays two levels and reads the reports back from the
 * data folder.
 */
using System.Text.Json.Nodes;
using QZR.Game.Tests.Battle;
using QZR.Gamelogic;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Screens;

public sealed class DeveloperToolTests : BattleTest
{
    [Fact]
    public void The_tools_appear_with_the_code_and_the_jump_stays_within_the_levels()
    {
        Driver.InLobbyAt(3);
        Assert.DoesNotContain(["DEV", "FPS", "X3", "Readout"], Driver.IsShown);
        Redeem();
        Driver.Step();
        Assert.Equal((true, false), (Driver.IsShown("DEV"), Driver.IsShown("Level jump")));

        // 9999 is held to the last level and -3 to the first. 4x is refused, so the level stays
        // where the entry before it left it.
        foreach (var (typed, level) in new[] { ("5", 5), ("9999", Level), ("4x", Level), ("-3", 1) })
        {
            // A refused entry leaves the input open, so DEV is tapped only when it has closed.
            if (!Driver.IsShown("Level jump"))
                Driver.Tap("DEV");
            Driver.Type("Level number", typed);
            Driver.Tap("Go");
            Driver.Run(0.6f);
            Assert.Equal((level, level - 1), (Game.SpawnManager.GetCurrentLevel(), Game.SpawnManager.GetMaxLevelCompletedData()));
            Assert.Equal(typed == "4x", Driver.IsShown("Level jump"));
        }
    }

    [Fact]
    public void The_readout_outlives_the_scene_follows_game_time_and_keeps_its_value_while_time_stands()
    {
        Enter();
        Assert.False(Driver.IsShown("X3"));
        Driver.InLobbyAt(3, _ => Redeem()).Tap("FPS");
        Driver.Tap("Start");
        Driver.Step(3);
        Bot.WaitForBuildPhase();
        // One step of 0.016 seconds gives 1 / 0.016 = 62.5 frames per second.
        Driver.StepBy(0.016);
        Assert.Equal("62.5", Driver.TextOf("Frame rate"));
        Assert.Matches(@"^\d+\.\d\d MB$", Driver.TextOf("Memory"));

        Driver.Tap("X3");
        Driver.Step();
        // At triple speed each step covers three times the game time, so the usual 60 reads as 20.
        Assert.Equal("20", Driver.TextOf("Frame rate"));
        Driver.Tap("X3");
        Driver.Tap("Pause");
        Driver.Run(0.5f);
        // No game time passes during the pause, so the last value of 60 has to stay.
        Assert.Equal((0, "60"), (Driver.App.Time.Scale, Driver.TextOf("Frame rate")));
    }

    [Fact]
    public void Story_levels_are_reported_to_the_publisher_and_the_first_as_a_tutorial()
    {
        foreach (var (level, wins) in new[] { (1, true), (3, false) })
        {
            Enter(new BattleSetup(level));
            var hero = Place(Archer);
            Bot.Fight();
            if (wins)
                Kill(Enemies[0], hero);
            else
                Kill(hero, Enemies[0]);
        }

        // Each line of the file is a JSON document of its own, so it is parsed line by line.
        var reports = File.ReadLines(Path.Combine(Driver.DataFolder, "publisher.jsonl")).Select(line => JsonNode.Parse(line)!);
        Assert.Equal(
            ["level_started Tutorial 1", "level_completed Tutorial 1", "level_started Regular 3", "level_failed Regular 3"],
            reports.Select(report => $"{report["report"]} {report["type"]} {report["level"]}"));
    }

    private static void Redeem() => Assert.True(Game.ReedemManager.TryReedemReward(QZRDeveloperModeComponent.KEY));
}
