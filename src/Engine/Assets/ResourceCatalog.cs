using System.Text.Json;
using System.Text.Json.Serialization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Assets;

/// <summary>
/// The data assets of one host, loaded by name: those the game registers in code, and JSON files
/// named "NAME.json" in a folder beside the executable. An asset is made on its first load and the
/// same instance is returned afterwards, so changes made to it hold for the rest of the process.
/// </summary>
public sealed class ResourceCatalog
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ResourceCatalog(Log log, string? folder = null)
    {
        _log = log;
        Folder = folder ?? DefaultFolder;
    }

    /// <summary>The "Resources" folder beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Where JSON assets are looked for.</summary>
    public string Folder { get; }

    /// <summary>The host's catalog, made on first use.</summary>
    public static ResourceCatalog Of(GameHost host) => host.Service<ResourceCatalog>();

    /// <summary>Registers an asset made in code; it wins over a file of the same name.</summary>
    public void Register(string name, Func<object> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        if (!IsValidName(name))
        {
            throw new ArgumentException($"'{name}' is not a valid asset name.", nameof(name));
        }

        _factories[name] = create;
        _loaded.Remove(name);
    }

    /// <summary>The asset named <paramref name="name"/> as a <typeparamref name="T"/>; null when there is none or it is of another type.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        if (!IsValidName(name))
        {
            _log.Warning($"Asset name '{name}' is not a plain name; nothing loaded.");
            return null;
        }

        if (!_loaded.TryGetValue(name, out var asset))
        {
            asset = Create(name, typeof(T));
            _loaded[name] = asset;
        }

        return asset as T;
    }

    // A name is a file name, never a path: nothing outside the folder can be reached through it.
    private static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name != "." && name != ".."
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private object? Create(string name, Type type)
    {
        if (_factories.TryGetValue(name, out var create))
        {
            return create();
        }

        var path = Path.Combine(Folder, name + ".json");
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize(stream, type, s_json);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Warning($"Asset '{name}' could not be read as {type.Name}: {ex.Message}");
            return null;
        }
    }
}
