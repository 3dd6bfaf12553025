namespace FrontlineDelta.Engine.Platform;

/// <summary>What the operating system does for the game: opening web pages and the clipboard.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an address the application services have already checked.</summary>
    void OpenUrl(Uri address);

    string Clipboard { get; set; }
}
