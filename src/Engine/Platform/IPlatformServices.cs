namespace FrontlineDelta.Engine.Platform;

/// <summary>What the operating system does for the game: opening web pages and the clipboard.</summary>
public interface IPlatformServices
{
    /// <summary>
    /// Opens an address the application services have already checked. The task ends true once a browser has the
    /// page, false when none could be started; it never faults.
    /// </summary>
    Task<bool> OpenUrl(Uri address);

    /// <summary>Copies text to the clipboard; false when there is none to copy to, or it would not take the text.</summary>
    bool TrySetClipboard(string text);

    /// <summary>The text last copied successfully.</summary>
    string Clipboard { get; }
}
