using System.CommandLine;
using QZR.Playtest.Commands;

return new RootCommand("Plays, photographs and measures QZR.")
{
    BattleCommand.Create(),
    LoadCommand.Create(),
    SheetCommand.Create(),
    TourCommand.Create(),
}.Parse(args).Invoke();
