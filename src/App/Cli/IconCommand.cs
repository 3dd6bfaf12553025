/*
 * Builds the "icon" subcommand, which checks the size while parsing and then has WindowIcon.Export
 * write the file, turning its true or false into an exit code.
 */
using System.CommandLine;
using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.App.Cli;

/// <summary>Writes the game's icon as a PNG: the release script puts it beside the desktop entry.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The PNG file to write" };
        var size = new Option<int>("--size") { Description = "Width and height in pixels (16 to 1024)", DefaultValueFactory = _ => 256, HelpName = "PIXELS" };
        var command = new Command("icon", "Write the game's icon to a PNG file") { file, size };
        // A hidden command is left out of the help listing but still runs when typed.
        command.Hidden = true;
        command.Validators.Add(result =>
        {
            // Both limits are allowed: 16 and 1024 pass, 15 and 1025 do not. The default of 256
            // passes as well.
            if (result.GetValue(size) is < 16 or > 1024)
            {
                result.AddError("icon --size takes a number of pixels from 16 to 1024.");
            }
        });
        command.SetAction(parse =>
        {
            // FILE is a required argument, so leaving it out is a parse error and this action is
            // not reached with a null.
            var path = parse.GetValue(file)!;
            if (!WindowIcon.Export(path, parse.GetValue(size)))
            {
                Console.Error.WriteLine($"The icon could not be written to '{path}'.");
                return GameLauncher.ExitFailed;
            }

            return GameLauncher.ExitOk;
        });
        return command;
    }
}
