/*
 * Drives the game headless in separate processes, first to record a short scripted session, then
 * to replay the file, either untouched or edited on disk beforehand. Record makes the file and
 * fails the calling test if that run does not exit with 0. The tests then judge a replay by its
 * exit code and printed text: 0 when it reaches the end or the cut, 1 when it diverges, 2 when the
 * file is refused.
 */
using System.Text.RegularExpressions;

namespace FrontlineDelta.App.Tests;

// A player's bug report is a recording: it must replay to the same end every time, say where a changed one first
// differs, play a crash-cut one up to the cut, and refuse a file it cannot read with one clear line.
public partial class ReplayTests
{
    /// <summary>
    /// Each click waits until its target is active, so the script does not depend on load times.
    /// Holding W puts the press and release into the recording that the edited-input test searches
    /// for; without that step its check for a press fails.
    /// </summary>
    private const string WalkScript = """
        until active "Language English" 10
        click "Language English"
        until active "Infantry Level 1" 10
        click "Infantry Level 1"
        until active "Briefing Okay" 20
        click "Briefing Okay"
        wait 1
        hold W 2
        wait 2
        quit
        """;

    [Fact]
    public void A_recording_replays_to_the_same_end_every_time()
    {
        var recording = Record(WalkScript);
        // The expected end comes from the file itself, so each replay is compared with the
        // recorded session and not with an earlier replay.
        var recorded = EndDigest(File.ReadAllText(recording));

        for (var run = 0; run < 3; run++)
        {
            var (exitCode, output, error) = AppProcess.Run("--headless", "--replay", recording);

            Assert.True(exitCode == 0, $"{output}\n{error}");
            Assert.Contains($"Replay ended at frame {recorded.Frame}: digest {recorded.Digest}", output, StringComparison.Ordinal);
            Assert.Contains("the same end", output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_recording_with_one_input_changed_by_hand_diverges_at_or_after_that_frame()
    {
        var recording = Record(WalkScript);
        var lines = File.ReadAllLines(recording);
        var frames = Array.IndexOf(lines, "frames") + 1;
        var frame = 0;
        var edited = -1;
        // Counts lines starting with 'f' from 0 and stops at the first press of W. The count goes
        // up after the check, so a press on the third such line gives edited = 2.
        for (var i = frames; i < lines.Length && edited < 0; i++)
        {
            if (!lines[i].StartsWith('f'))
            {
                continue;
            }

            if (lines[i].Contains(" k+87", StringComparison.Ordinal))
            {
                // W is never pressed: the soldier stays where he was.
                lines[i] = lines[i].Replace(" k+87", string.Empty, StringComparison.Ordinal);
                // The release goes too, so the file does not release a key that was never pressed.
                // The search starts on the line after the press.
                var release = Array.FindIndex(lines, i + 1, l => l.Contains(" k-87", StringComparison.Ordinal));
                lines[release] = lines[release].Replace(" k-87", string.Empty, StringComparison.Ordinal);
                edited = frame;
            }

            frame++;
        }

        Assert.True(edited >= 0, "the recording holds no press of W");
        File.WriteAllLines(recording, lines);

        var (exitCode, output, _) = AppProcess.Run("--headless", "--replay", recording);

        Assert.Equal(1, exitCode);
        var diverged = DivergedAt().Match(output);
        Assert.True(diverged.Success, output);
        // A changed input may show its effect some frames later, so a later frame passes; only one
        // before the edit is wrong.
        Assert.True(int.Parse(diverged.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= edited, output);
    }

    [Fact]
    public void A_recording_cut_mid_frame_replays_up_to_the_cut_and_says_so()
    {
        var recording = Record(WalkScript);
        var bytes = File.ReadAllBytes(recording);
        // Cut inside a line, as a killed process leaves its last write.
        var cut = Array.LastIndexOf(bytes, (byte)'\n', (bytes.Length * 2) / 3) + 3;
        // The cut keeps the newline found and two bytes after it. With 900 bytes the backward
        // search starts at 600; a newline at 590 gives a cut of 593, so bytes 591 and 592 begin a
        // line that never ends.
        File.WriteAllBytes(recording, bytes[..cut]);

        var (exitCode, output, error) = AppProcess.Run("--headless", "--replay", recording);

        Assert.True(exitCode == 0, $"{output}\n{error}");
        Assert.Contains("cut short", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("FRONTLINE-DELTA-RECORDING 2", "format 2")]
    [InlineData("SOMETHING ELSE", "not a Frontline Delta recording")]
    [InlineData("draws x", "header is damaged")]
    public void A_recording_of_another_format_or_with_a_damaged_header_is_refused(string replacement, string reason)
    {
        var recording = Record("wait 0.5\nquit");
        var text = File.ReadAllText(recording);
        // The "draws" case puts an x before the value, so "draws 5" becomes "draws x5", and the
        // first line stays valid. The other cases replace everything before the first newline and
        // keep the rest.
        var broken = replacement.StartsWith("draws", StringComparison.Ordinal)
            ? text.Replace("draws ", replacement, StringComparison.Ordinal)
            : replacement + text[text.IndexOf('\n', StringComparison.Ordinal)..];
        File.WriteAllText(recording, broken);

        var (exitCode, output, error) = AppProcess.Run("--headless", "--replay", recording);

        Assert.Equal(2, exitCode);
        // Single fails on zero or several lines, which holds the refusal to one line with no stack
        // trace after it.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("can't be played", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    private static string Record(string script)
    {
        var folder = AppProcess.NewDataFolder();
        var scriptPath = Path.Combine(folder, "play.txt");
        File.WriteAllText(scriptPath, script);
        var recording = Path.Combine(folder, "session.fdrec");

        var (exitCode, output, error) = AppProcess.Run("--headless", "--script", scriptPath, "--record", recording, "--data-dir", folder);

        Assert.True(exitCode == 0, $"{output}\n{error}");
        return recording;
    }

    /// <summary>
    /// Takes the recording's text, not its path, and fails the test when no end line is found.
    /// </summary>
    private static (int Frame, string Digest) EndDigest(string recording)
    {
        var end = EndLine().Match(recording);
        Assert.True(end.Success, "the recording has no end line");
        return (int.Parse(end.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), end.Groups[2].Value);
    }

    /// <summary>
    /// Multiline makes ^ and $ match at line breaks, so the end line is found inside the whole
    /// text: "e 412 9af0" gives frame 412 and digest 9af0.
    /// </summary>
    [GeneratedRegex(@"^e (\d+) ([0-9a-f]+)$", RegexOptions.Multiline)]
    private static partial Regex EndLine();

    [GeneratedRegex(@"differs from the recording's at frame (\d+)")]
    private static partial Regex DivergedAt();
}
