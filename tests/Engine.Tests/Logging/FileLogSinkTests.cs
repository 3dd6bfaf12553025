using FrontlineDelta.Engine.Logging;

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
    }
}
