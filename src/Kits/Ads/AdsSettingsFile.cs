/*
 * Turns the optional ad settings file into an AdsSettings value, so that a bad file costs only a
 * warning. Load finds and reads the file, hands its text to Parse, and turns the expected failures
 * into the defaults. Parse and its helpers signal bad input by throwing, so one member of the
 * wrong type discards the whole file, not just that member. Absent members are no error, and
 * numbers out of range are clamped. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// Reads "ads.json": <c>{"overlay": true, "closeAfterSeconds": 5, "minSecondsBetween": 90, "seed": 7, "videoSeconds": 8, "videoFailRate": 0,
/// "networks": {"IronSource": {"latencySeconds": 2, "fillRate": 0.5}, "Facebook": ..., "Chartboost": ..., "AppLovin": ...,
/// "UnityAds": ..., "RewardedVideo": ..., "Banner": ..., "NativeBanner": ...}}</c>.
/// Every member is optional. A missing, unreadable or malformed file gives the defaults with one warning;
/// values out of range are clamped.
/// </summary>
public static class AdsSettingsFile
{
    public const string FileName = "ads.json";

    // The file is a handful of numbers; anything this big is not it.
    private const int MaxBytes = 64 * 1024;

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static AdsSettings Load(string? dataFolder, Log log)
    {
        // Having no data folder is not a fault, so this path logs no warning.
        if (dataFolder is null)
        {
            return AdsSettings.Defaults;
        }

        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                log.Warning($"No {FileName} in the data folder: the ad networks' stand-ins use their defaults.");
                return AdsSettings.Defaults;
            }

            // Bounded: a pipe here blocked the start, and a link to /dev/zero (which reports no size) was read for gigabytes.
            var bytes = BoundedFile.Read(path, MaxBytes);
            // Throwing here sends an empty read to the handler below, which logs the reason and
            // returns the defaults.
            if (bytes.Length == 0)
            {
                throw new InvalidDataException(BoundedFile.EmptyOrSpecial);
            }

            // The reader strips a leading byte order mark, which the JSON parser would reject in a
            // string.
            return Parse(new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or FormatException)
        {
            log.Warning($"{FileName} could not be used ({ex.Message}): the ad networks' stand-ins use their defaults.");
            return AdsSettings.Defaults;
        }
    }

    /// <summary>Settings from the file's text; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> when it is malformed.</summary>
    public static AdsSettings Parse(string json)
    {
        // Elements are unusable once the document is disposed, so every value is copied out before
        // returning.
        using var document = JsonDocument.Parse(json, s_options);
        var root = document.RootElement;
        // TryGetProperty throws InvalidOperationException on a non-object, which Load does not
        // catch, hence this check and the similar ones below.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file is not one JSON object");
        }

        var defaults = AdsSettings.Defaults;
        // Absent numbers fall back to the defaults, but an absent overlay or seed becomes null.
        // The seed passes through float and is cut to a whole number: 7.9 gives 7, and 16777217
        // gives 16777216. Its limit of one billion keeps the cast within int.
        var settings = defaults with
        {
            Overlay = Bool(root, "overlay"),
            CloseAfterSeconds = Math.Clamp(Number(root, "closeAfterSeconds") ?? defaults.CloseAfterSeconds, 0f, AdsSettings.MaxCloseAfterSeconds),
            MinSecondsBetween = Math.Clamp(Number(root, "minSecondsBetween") ?? defaults.MinSecondsBetween, 0f, AdsSettings.MaxMinSecondsBetween),
            Seed = root.TryGetProperty("seed", out var seed) ? (int)Math.Clamp(NumberOf(seed, "seed"), -1e9f, 1e9f) : null,
            VideoSeconds = Math.Clamp(Number(root, "videoSeconds") ?? defaults.VideoSeconds, 1f, AdsSettings.MaxVideoSeconds),
            VideoFailRate = Math.Clamp(Number(root, "videoFailRate") ?? defaults.VideoFailRate, 0f, 1f),
        };

        if (!root.TryGetProperty("networks", out var networks))
        {
            return settings;
        }

        if (networks.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("\"networks\" is not an object");
        }

        return settings with
        {
            IronSource = Network(networks, "IronSource", defaults.IronSource),
            Facebook = Network(networks, "Facebook", defaults.Facebook),
            Chartboost = Network(networks, "Chartboost", defaults.Chartboost),
            AppLovin = Network(networks, "AppLovin", defaults.AppLovin),
            UnityAds = Network(networks, "UnityAds", defaults.UnityAds),
            RewardedVideo = Network(networks, "RewardedVideo", defaults.RewardedVideo),
            Banner = Network(networks, "Banner", defaults.Banner),
            NativeBanner = Network(networks, "NativeBanner", defaults.NativeBanner),
        };
    }

    /// <summary>
    /// Merges member by member: {"fillRate": 0.5} keeps this network's own default latency. Clamped
    /// then brings both values into range.
    /// </summary>
    private static NetworkStandInSettings Network(JsonElement networks, string name, NetworkStandInSettings defaults)
    {
        if (!networks.TryGetProperty(name, out var network))
        {
            return defaults;
        }

        if (network.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"\"{name}\" is not an object");
        }

        return new NetworkStandInSettings(Number(network, "latencySeconds") ?? defaults.LatencySeconds, Number(network, "fillRate") ?? defaults.FillRate).Clamped(defaults);
    }

    /// <summary>
    /// Null means only that the member is absent; an explicit JSON null reaches NumberOf and
    /// throws.
    /// </summary>
    private static float? Number(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) ? NumberOf(value, name) : null;

    /// <summary>
    /// Clamping before the cast keeps a huge double from becoming an infinite float. A latency of
    /// 1e300 becomes float.MaxValue here and then 60 in Clamped, where infinity would have given
    /// the default instead.
    /// </summary>
    private static float NumberOf(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number)
            ? (float)Math.Clamp(number, float.MinValue, float.MaxValue)
            : throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"\"{name}\" is not a number"));

    /// <summary>
    /// Three outcomes: true or false as written, null when absent, and an exception for anything
    /// else, including "true" in quotes.
    /// </summary>
    private static bool? Bool(JsonElement parent, string name)
    {
        if (!parent.TryGetProperty(name, out var value))
        {
            return null;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InvalidDataException($"\"{name}\" is not true or false"),
        };
    }
}
