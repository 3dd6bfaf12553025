namespace FrontlineDelta.Engine.Platform;

/// <summary>Records instead of acting, so tests can see which pages would open and what was copied.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> OpenedUrls => _opened;

    /// <summary>Whether a pretend browser takes the pages; off, every page fails to open, as on a desktop without one.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>Whether the pretend clipboard takes text; off, every copy fails.</summary>
    public bool HasClipboard { get; set; } = true;

    public string Clipboard { get; private set; } = string.Empty;

    public Task<bool> OpenUrl(Uri address)
    {
        _opened.Add(address);
        return Task.FromResult(HasBrowser);
    }

    public bool TrySetClipboard(string text)
    {
        if (HasClipboard)
        {
            Clipboard = text;
        }

        return HasClipboard;
    }
}
