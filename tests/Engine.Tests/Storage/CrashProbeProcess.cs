/*
 * Runs the probe in a child process that can be killed in the middle of its work, and tracks the
 * "durable N" lines it prints. A task reads stdout and an event handler receives stderr; both
 * write to fields guarded by _gate, on which WaitForDurable sleeps until a new report arrives. A
 * test calls Start, then WaitForDurable, then KillAndCollect, and disposes the object at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>
/// The store crash probe (tests/StoreCrashProbe) running as a child process, and the counter values it reported
/// durable. The build copies the probe into StoreCrashProbe/ beside the test assembly.
/// </summary>
internal sealed class CrashProbeProcess : IDisposable
{
    // Generous because a loaded CI machine may take seconds to start a .NET process.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task _stdoutReader;
    private readonly object _gate = new();
    private readonly StringBuilder _otherOutput = new();
    /// <summary>
    /// Counts the reports, while _lastDurable holds the value in the latest one; the two need not
    /// be equal.
    /// </summary>
    private int _durableCount;
    private int _lastDurable;

    private CrashProbeProcess(Process process)
    {
        _process = process;
        // Attached before reading begins, so that no early line is missed. Both streams are
        // drained all the time, since a full pipe would block the probe.
        _process.ErrorDataReceived += (_, e) => Note(e.Data);
        _process.BeginErrorReadLine();
        _stdoutReader = Task.Run(ReadStdout);
    }

    public static CrashProbeProcess Start(string dataFolder)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "StoreCrashProbe", "FrontlineDelta.StoreCrashProbe.dll");
        Assert.True(File.Exists(probe), $"The crash probe was not built beside the tests: {probe}");

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dataFolder);
        return new CrashProbeProcess(Process.Start(start) ?? throw new InvalidOperationException("The crash probe did not start."));
    }

    /// <summary>Waits, at most a minute, until the probe has reported <paramref name="count"/> durable saves.</summary>
    public void WaitForDurable(int count)
    {
        var deadline = DateTime.UtcNow + s_timeout;
        lock (_gate)
        {
            while (_durableCount < count)
            {
                var left = deadline - DateTime.UtcNow;
                Assert.True(left > TimeSpan.Zero, $"The probe reported {_durableCount} of {count} durable saves in time. {_otherOutput}");
                // Exit alone is not enough to give up: reports may still be in the pipe until the
                // reader has finished too.
                Assert.False(_process.HasExited && _stdoutReader.IsCompleted, $"The probe ended early. {_otherOutput}");
                // Waiting releases the gate so the reader can record a report. Nothing pulses when
                // the process exits, hence the wake-up every 200 ms, or sooner if less time is
                // left.
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(200) < left ? TimeSpan.FromMilliseconds(200) : left);
            }
        }
    }

    /// <summary>Kills the probe at once and returns the last counter it reported durable, including lines still in the pipe.</summary>
    public int KillAndCollect()
    {
        _process.Kill(entireProcessTree: true);
        Assert.True(_process.WaitForExit(s_timeout), "The killed probe did not exit.");
        // The reader ends only when the pipe is empty and closed, so this wait must come after the
        // exit and before the value is read.
        Assert.True(_stdoutReader.Wait(s_timeout), "The probe's output did not end.");
        lock (_gate)
        {
            return _lastDurable;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(s_timeout);
        }

        _process.Dispose();
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        // The tests may run under a host program other than dotnet, which could not start the
        // probe's dll; the name is then left to the search path.
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private async Task ReadStdout()
    {
        while (await _process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("durable ", StringComparison.Ordinal))
            {
                // A value that is not a number ends the reader task with an exception, which
                // reappears when KillAndCollect waits for it.
                var value = int.Parse(line.AsSpan("durable ".Length), CultureInfo.InvariantCulture);
                lock (_gate)
                {
                    _durableCount++;
                    _lastDurable = value;
                    Monitor.PulseAll(_gate);
                }
            }
            else
            {
                Note(line);
            }
        }
    }

    private void Note(string? line)
    {
        // The error event passes null once, at the end of the stream.
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            _otherOutput.AppendLine(line);
        }
    }
}
