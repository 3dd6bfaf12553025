using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>Runs the built game executable as a separate process, the way a player or CI would.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }

        return (process.ExitCode, output.Result, error.Result);
    }

    public static string NewDataFolder() => Directory.CreateTempSubdirectory("frontline-app-").FullName;
}
