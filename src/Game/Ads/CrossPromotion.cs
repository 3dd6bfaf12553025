using System.Text.Json;
using System.Text.RegularExpressions;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// What the cross-promotion banners share: their settings, the bounds of their requests, the reading of
/// an answer that may be missing, malformed or hostile, and the one form of package name that may become
/// a store page address.
/// </summary>
public static partial class CrossPromotion
{
    /// <summary>Setting: the small banner's endpoint (empty: no request, the house banner stays).</summary>
    public const string BannerEndpointSetting = "CrossPromoBannerEndpoint";

    /// <summary>Setting: the big banner's endpoint.</summary>
    public const string BigBannerEndpointSetting = "CrossPromoBigBannerEndpoint";

    public const int MaxAnswerBytes = 64 * 1024;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Shows or hides everything under a banner (its picture and button), the banner itself staying active.</summary>
    public static void ShowChildren(Transform banner, bool shown)
    {
        var children = banner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SetActive(shown);
        }
    }

    /// <summary>The pieces of an answer, each null when absent or of the wrong type.</summary>
    public readonly record struct Answer(string? Package, string? PictureUrl, int Bit);

    /// <summary>Reads one JSON object with "pakagenname", "url" and "bit"; false when the text is not such an object.</summary>
    public static bool TryRead(string text, out Answer answer)
    {
        answer = default;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            answer = new Answer(String(root, "pakagenname"), String(root, "url"), root.TryGetProperty("bit", out var bit) && bit.TryGetInt32(out var value) ? value : 0);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether <paramref name="package"/> has the usual form of an app's package name: letters, digits and
    /// underscores in at least two dot-separated parts, each starting with a letter. Anything else (a path,
    /// a query, a scheme) could steer the store address elsewhere.
    /// </summary>
    public static bool IsPackageName(string? package) => package is { Length: > 0 and <= 255 } && PackageForm().IsMatch(package);

    /// <summary>Opens the store page of <paramref name="package"/> when its form is the usual one; false otherwise.</summary>
    public static bool OpenStorePage(ApplicationServices application, string? package) =>
        IsPackageName(package) && application.OpenUrl(application.Settings.Get(StoreLinks.StorePagePrefixSetting, StoreLinks.DefaultStorePagePrefix) + package);

    /// <summary>A banner's tap: opens the promoted app's store page, or logs why not (no package is no tap to answer).</summary>
    public static void OpenPromotedApp(ApplicationServices application, Log log, string? package)
    {
        if (package is { Length: > 0 } && !OpenStorePage(application, package))
        {
            log.Warning($"Cross-promotion banner: '{package}' is not a package name; no store page opened.");
        }
    }

    private static string? String(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    [GeneratedRegex(@"\A[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant)]
    private static partial Regex PackageForm();
}
