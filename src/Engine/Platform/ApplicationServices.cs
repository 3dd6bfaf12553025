using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Platform;

/// <summary>The application as game code sees it: its name, its data folder, quitting, web pages and the clipboard.</summary>
public sealed class ApplicationServices
{
    private readonly Log _log;
    private readonly Action _quit;

    internal ApplicationServices(AppSettings settings, string? dataFolder, IPlatformServices platform, Log log, Action quit)
    {
        Settings = settings;
        DataFolder = dataFolder;
        Platform = platform;
        _log = log;
        _quit = quit;
    }

    public AppSettings Settings { get; }

    public string ProductName => Settings.ProductName;

    public string Identifier => Settings.Identifier;

    /// <summary>Where the store, the log and screenshots live; null when nothing is kept on disk.</summary>
    public string? DataFolder { get; }

    public IPlatformServices Platform { get; }

    /// <summary>The text last copied successfully.</summary>
    public string Clipboard => Platform.Clipboard;

    /// <summary>Copies text to the clipboard; false (with a warning in the log) when it could not.</summary>
    public bool TryCopy(string text) => Platform.TrySetClipboard(text);

    /// <summary>Asks the game to quit at the end of this frame.</summary>
    public void Quit() => _quit();

    /// <summary>
    /// Opens an absolute http or https address in the player's browser. Anything else (files,
    /// other schemes, relative or malformed text) is refused with a warning and returns false.
    /// </summary>
    public bool OpenUrl(string? address) => Open(address) is not null;

    /// <summary>As <see cref="OpenUrl"/>, and tells whether a browser took the page: the task ends false when it was
    /// refused or nothing could open it. It may end on another thread; poll it from the game.</summary>
    public Task<bool> OpenPage(string? address) => Open(address) ?? Task.FromResult(false);

    private Task<bool>? Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return null;
        }

        return Platform.OpenUrl(uri);
    }
}
