/*
 * Collects sprite and figure sheets whose names match a text, saves each as a picture in the given
 * folder and prints its path. Both sources get the same filter, and the list is complete before
 * the Studio is created, so a text that matches nothing ends with exit code 1 and no drawing.
 */
using System.CommandLine;
using QZR.Content;
using QZR.Playtest.Sheets;

namespace QZR.Playtest.Commands;

internal static class SheetCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var only = new Option<string>("--only") { Description = "Only what has this text in its name.", HelpName = "TEXT" };
        var command = new Command("sheet", "Draws contact sheets of every sprite, every figure and its poses.") { folder, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string folder, string only)
    {
        var resources = GameSetup.Resources;
        _ = new App(0, resources, []);
        // Sheets that the filter left without cells are dropped here, which makes an empty list
        // mean that nothing matched.
        var sheets = SpriteSheets.Of(resources, Wanted).Concat(FigureSheets.Of(Wanted)).Where(sheet => sheet.Cells.Count > 0).ToList();
        if (sheets.Count == 0)
        {
            Console.Error.WriteLine($"Nothing has \"{only}\" in its name.");
            return 1;
        }

        using var studio = new Studio();
        foreach (var sheet in sheets)
        {
            var path = Path.Combine(folder, sheet.Name + ".png");
            studio.Save(sheet, path);
            Console.WriteLine(path);
        }

        return 0;

        // Case does not matter: "hero" also finds "OldHero".
        bool Wanted(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);
    }
}
