/*
 * Turns the results of many headless plays into Markdown and puts them in the balance document.
 * Markdown groups the runs by level into a table, Section wraps that table in the text that tells
 * how to repeat it, and WriteSection puts the result under the mode's heading. They share no
 * state: the caller passes the string from one to the next, and only WriteSection touches the
 * disk.
 */
using System.Globalization;
using System.Text;
using FrontlineDelta.Game.Missions.Data;

namespace FrontlineDelta.Balance;

/// <summary>The balance table and the one section of docs/balance.md it replaces (other modes keep theirs).</summary>
internal static class BalanceTable
{
    public static string Markdown(Mode mode, IEnumerable<RunResult> results)
    {
        var text = new StringBuilder();
        text.AppendLine($"| Level | Title | Runs | Win rate | Median time left (wins) | {mode.LostWord} | Time-outs | Mean kills |");
        text.AppendLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var group in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var runs = group.ToArray();
            // Sorted ascending so that the middle element is the median. With an even count the
            // upper of the two middle values is taken: 4 wins read index 2, the third shortest.
            var wins = runs.Where(r => r.Won).Select(r => r.SecondsLeft).Order().ToArray();
            var median = wins.Length == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{wins[wins.Length / 2]:F0} s");
            var lost = runs.Count(r => r.Lost);
            // Whatever was neither won nor lost. LevelRun clears Lost on a won play, so no run is
            // subtracted twice: 20 runs with 15 wins and 3 losses leave 2.
            var timeouts = runs.Length - wins.Length - lost;
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {group.Key + 1} | {mode.Titles[group.Key]} | {runs.Length} | {100.0 * wins.Length / runs.Length:F0}% | {median} | {lost} | {timeouts} | {runs.Average(r => r.Kills):F1} of {runs[0].Total} |"));
        }

        return text.ToString();
    }

    public static string Section(Mode mode, string table, int seeds, int draw) => string.Create(CultureInfo.InvariantCulture, $"""
        The human-like autopilot (it {mode.Pilot}) plays every level headless, {seeds} plays a level, each with a
        seed drawn as a player's plays draw theirs (`--draw {draw}` fixes the draws, so the table repeats). Reproduce with:

        ```sh
        dotnet run -c Release --project bench/Balance -- --mode {mode.Name} --seeds {seeds} --draw {draw} --out docs/balance.md
        ```

        `--why` lists the seeds of the lost plays; any one of them replays in the game itself, headless or in a window:

        ```sh
        FrontlineDelta store set {mode.SelectedKey} LEVEL_INDEX --data-dir DIR
        FrontlineDelta --headless --data-dir DIR --scene {mode.Scene} --seed SEED --script docs/balance-play.txt
        ```

        {table}
        """);

    /// <summary>Writes <paramref name="body"/> under "## <paramref name="heading"/>", replacing that section only.</summary>
    public static void WriteSection(string path, string heading, string body)
    {
        var existing = File.Exists(path) ? File.ReadAllText(path) : "# Balance\n\nMeasured balance of each mode, one section per mode.\n";
        var marker = $"## {heading}\n";
        var start = existing.IndexOf(marker, StringComparison.Ordinal);
        string updated;
        if (start < 0)
        {
            updated = existing.TrimEnd() + "\n\n" + marker + "\n" + body.TrimEnd() + "\n";
        }
        else
        {
            // Searching from past the marker skips this section's own heading. Deeper headings
            // such as ### don't match, so they are replaced with the section. The + 1 below drops
            // the newline from the tail; without a match the section runs to the end of the file.
            var next = existing.IndexOf("\n## ", start + marker.Length, StringComparison.Ordinal);
            var tail = next < 0 ? string.Empty : existing[(next + 1)..];
            updated = existing[..start] + marker + "\n" + body.TrimEnd() + "\n" + (tail.Length > 0 ? "\n" + tail : string.Empty);
        }

        File.WriteAllText(path, updated);
    }
}
