/*
 * Appends the table of exit codes to the help text by wrapping the library's help action. Install
 * swaps the wrapper into a command's help option, and Invoke then runs the wrapped action before
 * it writes the table.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace FrontlineDelta.App.Cli;

/// <summary>The usual --help, followed by what each exit code means: scripts and CI read them.</summary>
internal sealed class HelpWithExitCodes : SynchronousCommandLineAction
{
    /// <summary>
    /// These numbers are written by hand and must match the constants in GameLauncher and
    /// UsageError when either changes.
    /// </summary>
    internal const string ExitCodes = """
        Exit codes:
          0  done
          1  a script check failed
          2  a usage error or a bad script
          3  the data folder is in use by another copy of the game
          4  no display can be opened (use --headless)
          5  the data folder can't be used (missing rights, read-only)
          6  progress could not be saved (a full disk)
        """;

    private readonly HelpAction _help;

    private HelpWithExitCodes(HelpAction help)
    {
        _help = help;
    }

    public static void Install(Command command)
    {
        foreach (var option in command.Options)
        {
            // Matches only while the action is still the library's HelpAction, so a second Install
            // does not wrap the wrapper.
            if (option is HelpOption { Action: HelpAction help } helpOption)
            {
                helpOption.Action = new HelpWithExitCodes(help);
            }
        }
    }

    public override int Invoke(ParseResult parseResult)
    {
        var code = _help.Invoke(parseResult);
        // The table goes to the invocation's configured output rather than straight to Console, so
        // a caller that redirects the output gets it too.
        var output = parseResult.InvocationConfiguration.Output;
        output.WriteLine(ExitCodes);
        return code;
    }
}
