using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace FrontlineDelta.Engine.Tests.Logging;

public class FileLogSinkTests
{
    // Appending forever would let a long-played game fill the disk with its log.
    [Fact]
    public void Large_log_is_rolled_over_at_start_and_a_small_one_is_appended_to()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-log-").FullName;
        var path = Path.Combine(folder, "game.log");
        File.WriteAllText(path, new string('x', (int)FileLogSink.RollOverBytes + 10));

        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogEntry(LogLevel.Information, "fresh start", DateTimeOffset.Now));
        }

        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogEntry(LogLevel.Warning, "second run", DateTimeOffset.Now));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("fresh start", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("second run", lines[1], StringComparison.Ordinal);
        Assert.Equal(FileLogSink.RollOverBytes + 10, new FileInfo(Path.Combine(folder, "game.old.log")).Length);
        Directory.Delete(folder, recursive: true);
    }

    // A full disk made a log write throw out of the store's background writer and abort the game (exit 134).
    [FullDeviceFact]
    public void A_full_disk_costs_log_lines_with_one_complaint_and_never_throws()
    {
        var complaints = new StringWriter();
        using var sink = new FileLogSink(FullDeviceFactAttribute.Path, complaints);

        for (var i = 0; i < 3; i++)
        {
            sink.Write(new LogEntry(LogLevel.Error, $"line {i}", DateTimeOffset.Now));
        }

        Assert.False(sink.IsWriting);
        var complaint = Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("can't be written", complaint, StringComparison.Ordinal);
    }

    // A log file that cannot even be opened (here a folder stands where it should be) used to stop the game at start.
    [Fact]
    public void A_log_file_that_cannot_open_is_reported_once_and_the_game_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            Directory.CreateDirectory(path);
            var complaints = new StringWriter();

            using var sink = new FileLogSink(path, complaints);
            sink.Write(new LogEntry(LogLevel.Information, "dropped", DateTimeOffset.Now));

            Assert.False(sink.IsWriting);
            Assert.Contains(path, complaints.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // After a full disk the log stayed dead for the rest of the run: "written again" and every later line were lost.
    // Then a line that came within the retry delay of a failure was lost too: the line saying saves work again, often.
    [FullDeviceFact]
    public void A_log_that_failed_writes_its_latest_lines_once_its_file_takes_them_and_says_how_many_were_lost()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            File.CreateSymbolicLink(path, FullDeviceFactAttribute.Path);
            var clock = new FakeTimeProvider();
            using var sink = new FileLogSink(path, new StringWriter(), clock);

            sink.Write(new LogEntry(LogLevel.Error, "disk full", DateTimeOffset.Now));
            clock.Advance(FileLogSink.RetryDelay);
            for (var i = 0; i < FileLogSink.KeptLines; i++)
            {
                sink.Write(new LogEntry(LogLevel.Error, $"still full {i}", DateTimeOffset.Now));
            }

            File.Delete(path);
            sink.Write(new LogEntry(LogLevel.Information, "too soon", DateTimeOffset.Now));
            clock.Advance(FileLogSink.RetryDelay);
            sink.Write(new LogEntry(LogLevel.Information, "Saved data written again.", DateTimeOffset.Now));

            Assert.True(sink.IsWriting);
            var lines = File.ReadAllLines(path);
            Assert.Equal("(2 log lines could not be written to this file before this one.)", lines[0]);
            Assert.EndsWith("still full 1", lines[1], StringComparison.Ordinal);
            Assert.EndsWith("too soon", lines[^2], StringComparison.Ordinal);
            Assert.EndsWith("Saved data written again.", lines[^1], StringComparison.Ordinal);
            Assert.Equal(FileLogSink.KeptLines + 2, lines.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A run that ended within the retry delay of a failure lost its last lines, however well the disk was by then.
    [FullDeviceFact]
    public void Lines_kept_when_the_run_ends_are_written_if_the_file_takes_them()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            File.CreateSymbolicLink(path, FullDeviceFactAttribute.Path);
            using (var sink = new FileLogSink(path, new StringWriter(), new FakeTimeProvider()))
            {
                sink.Write(new LogEntry(LogLevel.Error, "disk full", DateTimeOffset.Now));
                File.Delete(path);
                sink.Write(new LogEntry(LogLevel.Information, "Saved data written again.", DateTimeOffset.Now));
                Assert.False(sink.IsWriting);
            }

            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.EndsWith("disk full", lines[0], StringComparison.Ordinal);
            Assert.EndsWith("Saved data written again.", lines[1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The log rolled over only at start-up: a 20-hour session grew it to 2.7 MB.
    [Fact]
    public void A_log_rolls_over_while_the_game_runs()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            using (var sink = new FileLogSink(path, rollOverBytes: 4096))
            {
                for (var i = 0; i < 200; i++)
                {
                    sink.Write(new LogEntry(LogLevel.Information, $"line {i} " + new string('x', 40), DateTimeOffset.Now));
                }
            }

            var current = File.ReadAllLines(path);
            var old = File.ReadAllLines(Path.Combine(folder, "game.old.log"));
            Assert.InRange(new FileInfo(path).Length, 1, 4096 + 100);
            Assert.InRange(new FileInfo(Path.Combine(folder, "game.old.log")).Length, 4096, 4096 + 100);
            Assert.EndsWith("line 199 " + new string('x', 40), current[^1], StringComparison.Ordinal);
            Assert.Contains("line ", old[0], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("No space left on device");
    }

    // Any sink failing (a closed console, a full disk) must not turn a log call into a crash, nor stop the other sinks.
    [Fact]
    public void A_sink_that_throws_loses_its_line_and_the_others_still_get_it()
    {
        var log = new Log();
        var kept = new MemoryLogSink();
        log.AddSink(new BrokenSink());
        log.AddSink(kept);

        log.Error("still here");

        Assert.True(kept.Contains(LogLevel.Error, "still here"));
    }
}
