/*
 * Builds the tour command, which walks a Tour through a Studio and saves its pictures in the given
 * folder. Problems are collected during the walk and printed to standard error at the end.
 */
using System.CommandLine;
using QZR.Playtest.Touring;

namespace QZR.Playtest.Commands;

internal static class TourCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var only = new Option<string>("--only") { Description = "Only the legs that have this text in their name.", HelpName = "TEXT" };
        var width = new Option<int>("--width")
        {
            Description = "The pictures' width in pixels.",
            DefaultValueFactory = _ => Studio.DefaultWidth,
        };
        var command = new Command("tour", "Walks through every screen and saves a picture of each.") { folder, only, width };
        command.SetAction(given =>
        {
            // Has to outlive the walk, which uses it; it is disposed when the action returns.
            using var studio = new Studio();
            var problems = new Tour(studio, given.GetRequiredValue(folder), given.GetValue(width)).Walk(given.GetValue(only) ?? "");
            problems.ForEach(Console.Error.WriteLine);
            // One problem is enough for exit code 1, even if pictures were saved.
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
