/*
 * Turns run results into a Markdown table with one row per level, wraps it in the prose of a
 * report section, and puts that section into a file. Markdown's text goes into Section, and
 * Section's text is the body for WriteSection. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using FrontlineDelta.Game.Missions.Data;

namespace FrontlineDelta.Balance;

/// <summary>The balance table and the one section of docs/balance.md it replaces (other modes keep theirs).</summary>
internal static class BalanceTable
{
    public static string Markdown(IEnumerable<RunResult> results, int levels, int seeds)
    {
        var text = new StringBuilder();
        text.AppendLine("| Level | Title | Runs | Win rate | Median time left (wins) | Deaths | Time-outs | Mean kills |");
        text.AppendLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var group in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var runs = group.ToArray();
            var wins = runs.Where(r => r.Won).Select(r => r.SecondsLeft).Order().ToArray();
            // The times are sorted ascending, so the middle index is the median; an even count
            // takes the upper of the two middle values: 10, 20, 30, 40 gives 30.
            var median = wins.Length == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{wins[wins.Length / 2]:F0} s");
            var deaths = runs.Count(r => r.Died);
            // The remainder, so a run that stopped at the frame limit with no outcome counts here
            // too: 40 runs, 25 wins and 10 deaths leave 5.
            var timeouts = runs.Length - wins.Length - deaths;
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {group.Key + 1} | {InfantryLevels.All[group.Key].Title} | {runs.Length} | {100.0 * wins.Length / runs.Length:F0}% | {median} | {deaths} | {timeouts} | {runs.Average(r => r.Kills):F1} of {runs[0].Total} |"));
        }

        return text.ToString();
    }

    public static string Section(string table, int seeds) => string.Create(CultureInfo.InvariantCulture, $"""
        The human-like autopilot (it acts only on what the soldier sees or hears, reacts after 0.25 to 0.4 s,
        turns at a bounded rate and aims with an error that shrinks while it aims) plays every level headless
        over {seeds} seeds. Reproduce with:

        ```sh
        dotnet run -c Release --project bench/Balance -- --seeds {seeds} --out docs/balance.md
        ```

        {table}
        """);

    /// <summary>Writes <paramref name="body"/> under "## <paramref name="heading"/>", replacing that section only.</summary>
    public static void WriteSection(string path, string heading, string body)
    {
        var existing = File.Exists(path) ? File.ReadAllText(path) : "# Balance\n\nMeasured balance of each mode, one section per mode.\n";
        // The newline is part of the marker, so a longer heading that merely starts with the same
        // words does not match.
        var marker = $"## {heading}\n";
        var start = existing.IndexOf(marker, StringComparison.Ordinal);
        string updated;
        if (start < 0)
        {
            updated = existing.TrimEnd() + "\n\n" + marker + "\n" + body.TrimEnd() + "\n";
        }
        else
        {
            // The space after the two hashes means deeper headings such as "### " do not end the
            // section; they are replaced along with it.
            var next = existing.IndexOf("\n## ", start + marker.Length, StringComparison.Ordinal);
            var tail = next < 0 ? string.Empty : existing[(next + 1)..];
            // The body's trailing newlines are trimmed and one blank line is put back before the
            // tail, so repeated writes do not pile up blank lines.
            updated = existing[..start] + marker + "\n" + body.TrimEnd() + "\n" + (tail.Length > 0 ? "\n" + tail : string.Empty);
        }

        File.WriteAllText(path, updated);
    }
}
