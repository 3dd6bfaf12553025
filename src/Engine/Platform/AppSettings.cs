namespace FrontlineDelta.Engine.Platform;

/// <summary>
/// Settings the application ships with: its product name and identifier, and named values
/// such as web addresses. They are data, not code, so that a build can change them.
/// </summary>
public sealed record AppSettings
{
    public string ProductName { get; init; } = "Frontline Delta";

    public string Identifier { get; init; } = "com.frontlinedelta.game";

    public string Version { get; init; } = GameVersion.Current;

    /// <summary>The window's title: the product and its version.</summary>
    public string WindowTitle => $"{ProductName} {Version}";

    /// <summary>The folder name under the platform's data directory.</summary>
    public string DataFolderName { get; init; } = "FrontlineDelta";

    public IReadOnlyDictionary<string, string> Values { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal);

    public string Get(string name, string defaultValue = "") => Values.TryGetValue(name, out var value) ? value : defaultValue;
}
