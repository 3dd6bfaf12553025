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

    public string Clipboard
    {
        get => Platform.Clipboard;
        set => Platform.Clipboard = value;
    }

    /// <summary>Asks the game to quit at the end of this frame.</summary>
    public void Quit() => _quit();

    /// <summary>
    /// Opens an absolute http or https address in the player's browser. Anything else (files,
    /// other schemes, relative or malformed text) is refused with a warning and returns false.
    /// </summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        Platform.OpenUrl(uri);
        return true;
    }
}
