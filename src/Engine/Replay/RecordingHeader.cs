/*
 * Turns the starting conditions of a session into the text lines that open a recording, and back.
 * SessionRecorder calls WriteTo before its first frame line; SessionRecording.Parse calls Read,
 * which hands back where the frame lines begin. After a first line with the format, each line is a
 * key, a space and a value, closed by a line holding only "frames". Damage that Read detects
 * surfaces as a ReplayFileException whose message continues a sentence about the file.
 */
using System.Globalization;
using System.Text;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Replay;

/// <summary>What a session starts from: the game's version, the start time, the seeds drawn, the saved data and the run's settings.</summary>
public sealed record RecordingHeader
{
    /// <summary>
    /// Must stay free of spaces: Read splits the first line on spaces and accepts exactly two
    /// pieces, this text and the version.
    /// </summary>
    public const string Magic = "FRONTLINE-DELTA-RECORDING";
    /// <summary>
    /// Read accepts only an exact match, so raising this makes recordings written with the earlier
    /// number unreadable.
    /// </summary>
    public const int FormatVersion = 1;

    public required string GameVersion { get; init; }

    public required DateTimeOffset StartUtc { get; init; }

    /// <summary>The seed the missions' own seeds were drawn from, and --seed if one was given.</summary>
    public required int MissionDraws { get; init; }

    public int? FixedSeed { get; init; }

    public required int AdsSeed { get; init; }

    public required bool AdsOverlay { get; init; }

    /// <summary>The data folder's ads.json as it was, or null when there was none.</summary>
    public byte[]? AdsFile { get; init; }

    public bool Autoplay { get; init; }

    public string? Scene { get; init; }

    public string? Script { get; init; }

    /// <summary>
    /// Read falls back to the same 1920x1080 when the monitor line is absent, so keep the two in
    /// step.
    /// </summary>
    public int MonitorWidth { get; init; } = 1920;

    public int MonitorHeight { get; init; } = 1080;

    public IReadOnlyList<StoreEntry> Store { get; init; } = [];

    /// <summary>
    /// Keys here must match those Read looks up. Numbers and the date use the invariant culture, so
    /// a recording made under one locale reads under another.
    /// </summary>
    public void WriteTo(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"{Magic} {FormatVersion}");
        output.WriteLine($"game {GameVersion}");
        output.WriteLine($"start {StartUtc.UtcDateTime.ToString("O", c)}");
        output.WriteLine(string.Create(c, $"draws {MissionDraws}"));
        output.WriteLine(FixedSeed is { } seed ? string.Create(c, $"seed {seed}") : "seed none");
        output.WriteLine(string.Create(c, $"ads-seed {AdsSeed}"));
        output.WriteLine($"ads-overlay {(AdsOverlay ? 1 : 0)}");
        output.WriteLine($"ads-file {(AdsFile is null ? "none" : Convert.ToBase64String(AdsFile))}");
        output.WriteLine($"autoplay {(Autoplay ? 1 : 0)}");
        output.WriteLine($"scene {Encode(Scene)}");
        output.WriteLine($"script {Encode(Script)}");
        output.WriteLine(string.Create(c, $"monitor {MonitorWidth}x{MonitorHeight}"));
        foreach (var entry in Store)
        {
            var kind = entry.Kind switch { StoreValueKind.Int => "i", StoreValueKind.Float => "f", _ => "s" };
            output.WriteLine($"entry {kind} {Encode(entry.Key)} {Encode(entry.ValueText)}");
        }

        output.WriteLine("frames");
    }

    /// <summary>Reads the header lines up to "frames"; <paramref name="next"/> is left at the first frame line.</summary>
    public static RecordingHeader Read(IReadOnlyList<string> lines, out int next)
    {
        if (lines.Count == 0 || lines[0].Split(' ') is not [Magic, var version])
        {
            throw new ReplayFileException("it is not a Frontline Delta recording (its first line is wrong).");
        }

        if (version != FormatVersion.ToString(CultureInfo.InvariantCulture))
        {
            throw new ReplayFileException($"it is a recording of format {version}; this game reads format {FormatVersion}.");
        }

        // A repeated key keeps its last value, and an unknown key is stored but ignored. Entries
        // go to a list instead, since their key recurs on many lines and their order is kept.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var store = new List<StoreEntry>();
        for (next = 1; next < lines.Count && lines[next] != "frames"; next++)
        {
            var space = lines[next].IndexOf(' ', StringComparison.Ordinal);
            // Rejects a line with no space (-1) or one that starts with a space (0), as neither
            // has a key. The value is everything after the first space, so it may itself contain
            // spaces.
            if (space <= 0)
            {
                throw new ReplayFileException($"its header line {next + 1} is damaged.");
            }

            var (key, value) = (lines[next][..space], lines[next][(space + 1)..]);
            if (key == "entry")
            {
                store.Add(Entry(value, next));
            }
            else
            {
                values[key] = value;
            }
        }

        // Running out of lines means the header was cut off, as when recording stopped while it
        // was being written.
        if (next >= lines.Count)
        {
            throw new ReplayFileException("its header never ends (no \"frames\" line).");
        }

        next++;
        try
        {
            var c = CultureInfo.InvariantCulture;
            // Monitor, autoplay, scene and script may be missing and get defaults; the other keys
            // are read through the indexer, so their absence throws and becomes a
            // ReplayFileException below.
            var monitor = values.GetValueOrDefault("monitor", "1920x1080").Split('x');
            return new RecordingHeader
            {
                GameVersion = values["game"],
                StartUtc = DateTimeOffset.Parse(values["start"], c, DateTimeStyles.AssumeUniversal),
                MissionDraws = int.Parse(values["draws"], c),
                FixedSeed = values["seed"] == "none" ? null : int.Parse(values["seed"], c),
                AdsSeed = int.Parse(values["ads-seed"], c),
                AdsOverlay = values["ads-overlay"] == "1",
                AdsFile = values["ads-file"] == "none" ? null : Convert.FromBase64String(values["ads-file"]),
                Autoplay = values.GetValueOrDefault("autoplay") == "1",
                Scene = Decode(values.GetValueOrDefault("scene", "-")),
                Script = Decode(values.GetValueOrDefault("script", "-")),
                MonitorWidth = int.Parse(monitor[0], c),
                MonitorHeight = int.Parse(monitor[1], c),
                Store = store,
            };
        }
        catch (Exception ex) when (ex is KeyNotFoundException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            throw new ReplayFileException($"its header is damaged ({ex.Message}).");
        }
    }

    private static StoreEntry Entry(string text, int line)
    {
        var parts = text.Split(' ');
        // Null from Decode means "-" or unreadable text; neither is allowed for a key or value
        // here, whereas a scene or script simply becomes null.
        if (parts.Length != 3 || Decode(parts[1]) is not { } key || Decode(parts[2]) is not { } value)
        {
            throw new ReplayFileException($"its saved entry on line {line + 1} is damaged.");
        }

        var c = CultureInfo.InvariantCulture;
        // A failed number guard falls through to the last arm: kind "i" with the value 12.5 is
        // reported as damaged, just like an unknown kind.
        return parts[0] switch
        {
            "i" when int.TryParse(value, NumberStyles.Integer, c, out var i) => new StoreEntry(key, StoreValueKind.Int, i, 0f, string.Empty),
            "f" when float.TryParse(value, NumberStyles.Float, c, out var f) => new StoreEntry(key, StoreValueKind.Float, 0, f, string.Empty),
            "s" => new StoreEntry(key, StoreValueKind.String, 0, 0f, value),
            _ => throw new ReplayFileException($"its saved entry on line {line + 1} is damaged."),
        };
    }

    // Text with spaces or anything else travels as base64; "-" is none.
    private static string Encode(string? text) => text is null ? "-" : "b" + Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Undoes Encode: "hi" travels as "baGk=", and the leading b is dropped before decoding. Text
    /// without that prefix, or with invalid base64 after it, gives null instead of throwing.
    /// </summary>
    private static string? Decode(string text)
    {
        if (text == "-")
        {
            return null;
        }

        try
        {
            return text.StartsWith('b') ? Encoding.UTF8.GetString(Convert.FromBase64String(text[1..])) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
