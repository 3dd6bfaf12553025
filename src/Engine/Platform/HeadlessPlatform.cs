namespace FrontlineDelta.Engine.Platform;

/// <summary>Records instead of acting, so tests can see which pages would open and what was copied.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> OpenedUrls => _opened;

    public string Clipboard { get; set; } = string.Empty;

    public void OpenUrl(Uri address) => _opened.Add(address);
}
