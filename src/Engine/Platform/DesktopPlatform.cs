using System.Diagnostics;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Platform;

/// <summary>
/// Opens pages with the desktop's own opener, started directly with the address as a single
/// argument (never through a shell), so an address cannot run anything else.
/// </summary>
public sealed class DesktopPlatform(Log log) : IPlatformServices
{
    public string Clipboard { get; set; } = string.Empty;

    public void OpenUrl(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Couldn't open {address.AbsoluteUri}: {ex.Message}");
        }
    }
}
