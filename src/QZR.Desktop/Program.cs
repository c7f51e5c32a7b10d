/*
 * Declares one command and its options, parses the arguments, and ends in Launcher.Run, the help,
 * or a refusal in one sentence.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Text.RegularExpressions;
using QZR.Desktop;
using QZR.Services;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where progress, settings and logs are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => PlatformOptions.DefaultDataFolder,
};
var backend = new Option<string>("--backend")
{
    Description = "A database file that several data folders can share, or the https:// address of a hosted backend.",
    HelpName = "FILE",
};
var seed = new Option<int?>("--seed") { Description = "Makes everything random come out the same each time.", HelpName = "N" };
var command = new Command("play", "QZR: merge heroes and send them into battle.") { dataFolder, backend, seed, new HelpOption() };
// The folder falls back on its default; a backend or seed that was not given arrives as null.
command.SetAction(given =>
    Launcher.Run(new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(backend), given.GetValue(seed))));

// With no replacer, an argument that starts with @ stays literal instead of naming a file of
// further arguments.
var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
if (parsed.Errors is not [var error, ..])
    return parsed.Invoke();

// A misplaced backend address is quoted back without its password.
return Exit.Refuse($"{Regex.Replace(error.Message, "://.*@", "://...@").TrimEnd('.')}; see ./play --help.");
