/*
 * Turns the command line into a CampaignPlan, plays it through a CampaignRun and prints the
 * report's figures as name and value lines. The exit code tells a script whether the story got
 * stuck.
 */
using System.CommandLine;
using QZR.Playtest.Bots;
using QZR.Playtest.Campaign;

namespace QZR.Playtest.Commands;

internal static class CampaignCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed, the same run.", HelpName = "S", DefaultValueFactory = _ => 1 };
        // Nullable and without a default, so leaving it out reaches the plan as null rather than
        // as level 0.
        var levels = new Option<int?>("--levels") { Description = "End after this level.", HelpName = "N" };
        var careless = new Option<bool>("--careless") { Description = "The bot places its cards, but never merges or rerolls." };
        var thrifty = new Option<bool>("--never-spend") { Description = "The bot never summons, ascends or draws a talent." };
        var diary = new Option<bool>("--diary") { Description = "Also print every battle, and the account every evening." };
        var command = new Command("campaign", "Lets the bot play a new account through the story, day by day, and prints the figures.")
        {
            seed, levels, careless, thrifty, diary,
        };
        command.SetAction(given => Run(
            new CampaignPlan(given.GetValue(seed))
            {
                Levels = given.GetValue(levels),
                Style = given.GetValue(careless) ? BotStyle.Careless : BotStyle.Sensible,
                Spends = !given.GetValue(thrifty),
            },
            given.GetValue(diary)));
        return command;
    }

    private static int Run(CampaignPlan plan, bool printsDiary)
    {
        using var campaign = new CampaignRun(plan);
        // Has to be subscribed before Play, or the notes raised during the run would be missed.
        if (printsDiary)
            campaign.Noted += Console.WriteLine;
        var report = campaign.Play();
        foreach (var (name, value) in report.Figures)
            Console.WriteLine($"{name}: {value}");
        // A run that stopped gives 1 only when the plan was not handicapped; a handicapped one
        // gives 0 even if StoppedAt is set.
        return report.StoppedAt is null || plan.IsHandicapped ? 0 : 1;
    }
}
