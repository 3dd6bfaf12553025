/*
 * Defines the data folder and log level options once, as static instances marked recursive so that
 * subcommands accept them too. Bad values are reported as parse errors on the result rather than
 * thrown: a validator checks the folder, and a custom parser turns the level's text into the enum.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.App.Cli;

/// <summary>Options shared by the game and the maintenance commands.</summary>
internal static class CommonOptions
{
    private static readonly string[] s_levelNames = [.. Enum.GetNames<LogLevel>()];

    public static Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder that holds the saved progress, options and log (default: the platform's data folder)",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>
    /// Static property initializers run before this body, so DataDir already exists when the
    /// validator is added.
    /// </summary>
    static CommonOptions()
    {
        DataDir.Validators.Add(result =>
        {
            // Only a single token is checked, and a null from Problem means the folder is
            // acceptable.
            if (result.Tokens is [{ Value: var folder }] && DataFolderArgument.Problem(folder) is { } problem)
            {
                result.AddError(problem);
            }
        });
    }

    public static Option<LogLevel> LogLevel { get; } = new("--log-level")
    {
        Description = "Lowest level of log lines to write: Debug, Information, Warning or Error",
        HelpName = "LEVEL",
        DefaultValueFactory = _ => Engine.Logging.LogLevel.Information,
        CustomParser = ParseLogLevel,
        Recursive = true,
    };

    // Only the names: Enum.Parse would take "99" or "-5" as a level that hides every line or acts as Debug.
    private static LogLevel ParseLogLevel(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // Case is ignored, so "warning" finds "Warning", while "99" finds nothing and falls
        // through to the error.
        var name = s_levelNames.FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name is not null)
        {
            return Enum.Parse<LogLevel>(name);
        }

        result.AddError($"--log-level takes Debug, Information, Warning or Error (got '{text}').");
        // The parser must return something even after an error. The longer name is needed because
        // plain LogLevel here would mean the option property.
        return Engine.Logging.LogLevel.Information;
    }
}
