using System.Diagnostics;

namespace FrontlineDelta.FrameCost;

/// <summary>Times whole processes from launch to exit: the game with --exit-after-first-frame beside a bare one-frame raylib window.</summary>
internal static class StartupTimer
{
    public static double MedianMs(string fileName, IEnumerable<string> arguments, int runs)
    {
        var samples = new List<double>(runs);
        for (var run = 0; run < runs; run++)
        {
            var start = new ProcessStartInfo(fileName) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"Couldn't start {fileName}.");
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(60_000))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{fileName} did not exit within a minute.");
            }

            samples.Add(clock.Elapsed.TotalMilliseconds);
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"warning: {Path.GetFileName(fileName)} exited with {process.ExitCode}");
            }
        }

        return Median.Of(samples);
    }
}
