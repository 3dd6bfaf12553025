using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// Runs the built game executable as a separate process, the way a player or CI would. A run gets no display unless it
/// asks for one (<see cref="RunInWindow"/>, or DISPLAY in its environment), so no game can open a window on a display
/// another test is using.
/// </summary>
internal static class AppProcess
{
    public static (int ExitCode, string Output, string Error) Run(params string[] args) => RunWith(new Dictionary<string, string>(), args);

    /// <summary>Like <see cref="Run"/>, in a window on a 1280x720 display of the run's own.</summary>
    public static (int ExitCode, string Output, string Error) RunInWindow(params string[] args)
    {
        using var display = PrivateDisplay.Start();
        return RunWith(new Dictionary<string, string> { ["DISPLAY"] = display.Name }, args);
    }

    /// <summary>Like <see cref="Run"/>, with environment variables set (or, given an empty value, removed) for the game.</summary>
    public static (int ExitCode, string Output, string Error) RunWith(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = StartInfo(args);
        foreach (var (name, value) in environment)
        {
            if (value.Length == 0)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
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

    /// <summary>
    /// Runs the game and calls <paramref name="onOutputLine"/> for every line it prints to standard output while it
    /// runs (on a reader thread), with the game's process id, so a test can act on the game from outside, for example with real X input.
    /// </summary>
    public static (int ExitCode, string Output, string Error) RunReacting(
        Action<string, int> onOutputLine, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunReactingIn(null, onOutputLine, environment, args);

    /// <summary>Like <see cref="RunReacting"/>, started from <paramref name="workingDirectory"/> (the folder a player launched it in).</summary>
    public static (int ExitCode, string Output, string Error) RunReactingIn(
        string? workingDirectory, Action<string, int> onOutputLine, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = StartInfo(args);
        if (workingDirectory is not null)
        {
            start.WorkingDirectory = workingDirectory;
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = new Process { StartInfo = start };
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (output)
                {
                    output.AppendLine(line);
                }

                onOutputLine(line, process.Id);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }

        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString(), error.Result);
        }
    }

    /// <summary>
    /// A fresh data folder under this test run's own temp root, which is deleted when the test process ends; its
    /// ads.json switches the ad overlay off, so scripts click the game and not an advertisement.
    /// </summary>
    public static string NewDataFolder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(s_root.Value, Guid.NewGuid().ToString("N"))).FullName;
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"overlay\": false}");
        return folder;
    }

    private static readonly Lazy<string> s_root = new(() =>
    {
        var root = Directory.CreateTempSubdirectory("frontline-app-tests-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
                // A game still writing there; the system's temp cleaner takes the rest.
            }
        };
        return root;
    });

    private static ProcessStartInfo StartInfo(string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }
}
