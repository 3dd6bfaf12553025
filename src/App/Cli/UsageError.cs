using System.CommandLine;

namespace FrontlineDelta.App.Cli;

/// <summary>A command line that does not parse: the errors first, then one line that points at --help.</summary>
internal static class UsageError
{
    public const int ExitCode = 2;

    public static int Report(ParseResult parsed, TextWriter error)
    {
        foreach (var problem in parsed.Errors)
        {
            error.WriteLine(problem.Message);
        }

        error.WriteLine("Run with --help to see every option.");
        return ExitCode;
    }
}
