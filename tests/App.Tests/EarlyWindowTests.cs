using System.Buffers.Binary;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App.Tests;

// With a display the window opens hidden before the command line is read; these runs check that the
// window then takes the size the run asked for, and that runs which turn out to want none still end
// with their own exit code and message instead of a stray window or a hang.
public class EarlyWindowTests
{
    [DisplayFact]
    public void The_window_takes_the_asked_resolution()
    {
        var folder = AppProcess.NewDataFolder();
        var shot = Path.Combine(folder, "small.png");

        var (exitCode, _, error) = AppProcess.RunInWindow("--resolution", "800x600", "--screenshot", shot, "--at", "0.2", "--data-dir", folder);

        Assert.True(exitCode == 0, error);
        Assert.Equal((800, 600), PngSize(shot));
    }

    // The start-up benchmark stops its clock on this line, so it must come once, on a line of its own.
    [DisplayFact]
    public void Exit_after_first_frame_says_when_the_frame_is_drawn()
    {
        var (exitCode, output, error) = AppProcess.RunInWindow("--exit-after-first-frame", "--data-dir", AppProcess.NewDataFolder());

        Assert.True(exitCode == 0, error);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line == "first frame drawn");
    }

    [DisplayFact]
    public void A_malformed_option_is_refused_as_without_a_window()
    {
        var (exitCode, _, error) = AppProcess.RunInWindow("--resolution", "wide", "--data-dir", AppProcess.NewDataFolder());

        Assert.NotEqual(0, exitCode);
        Assert.Contains("--resolution", error, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void A_data_folder_in_use_is_refused_as_without_a_window()
    {
        var folder = AppProcess.NewDataFolder();
        using var owner = KeyValueStore.Open(folder, Log.Silent());

        var (exitCode, _, error) = AppProcess.RunInWindow("--exit-after-first-frame", "--data-dir", folder);

        Assert.Equal(3, exitCode);
        Assert.Contains("another copy of the game", error, StringComparison.OrdinalIgnoreCase);
    }

    // Width and height are the first fields of the IHDR chunk, big-endian, after the 8-byte signature and the chunk header.
    private static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
