using System.CommandLine;

namespace FrontlineDelta.App.Cli;

/// <summary>A command line that does not parse: the errors first, each once, then one line that points at --help.</summary>
internal static class UsageError
{
    public const int ExitCode = 2;

    public static int Report(ParseResult parsed, TextWriter error)
    {
        // Two missing arguments of one command give the same message twice.
        foreach (var message in parsed.Errors.Select(e => e.Message).Distinct(StringComparer.Ordinal))
        {
            error.WriteLine(message);
        }

        error.WriteLine("Run with --help to see every option.");
        return ExitCode;
    }
}
