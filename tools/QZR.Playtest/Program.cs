/*
 * Hands the arguments to the subcommand they name and returns its result as the exit code.
 */
using System.CommandLine;
using QZR.Playtest.Commands;

return new RootCommand("Plays, photographs and measures QZR.")
{
    BattleCommand.Create(),
    BenchCommand.Create(),
    CampaignCommand.Create(),
    HeroesCommand.Create(),
    LoadCommand.Create(),
    MonkeyCommand.Create(),
    SheetCommand.Create(),
    TourCommand.Create(),
}.Parse(args).Invoke();
