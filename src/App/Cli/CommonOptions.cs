/*
 * Holds the two options that both the game and the store commands read; being recursive, they are
 * also accepted after a subcommand, as in "store dump --data-dir DIR".
 */
using System.CommandLine;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.App.Cli;

/// <summary>Options shared by the game and the maintenance commands.</summary>
internal static class CommonOptions
{
    public static Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder that holds the saved progress, options and log (default: the platform's data folder)",
        Recursive = true,
    };

    static CommonOptions()
    {
        DataDir.Validators.Add(result =>
        {
            // Matches only a single given value, so leaving the option out passes.
            if (result.Tokens is [{ Value: var folder }] && string.IsNullOrWhiteSpace(folder))
            {
                result.AddError("--data-dir takes a folder; an empty name is not one.");
            }
        });
    }

    /// <summary>
    /// The default's type is qualified because plain LogLevel inside this class means the property.
    /// </summary>
    public static Option<LogLevel> LogLevel { get; } = new("--log-level")
    {
        Description = "Lowest level of log lines to write: Debug, Information, Warning or Error",
        DefaultValueFactory = _ => Engine.Logging.LogLevel.Information,
        Recursive = true,
    };
}
