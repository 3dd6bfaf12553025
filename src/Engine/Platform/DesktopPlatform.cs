using System.Diagnostics;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Platform;

/// <summary>
/// Opens pages with the desktop's own opener, started directly with the address as a single
/// argument (never through a shell), so an address cannot run anything else. The clipboard is
/// the window's, when the backend has one.
/// </summary>
public sealed class DesktopPlatform(Log log, IClipboard? clipboard = null) : IPlatformServices
{
    /// <summary>An opener still running after this long has handed the page to a browser that it waits on.</summary>
    private static readonly TimeSpan s_openerPatience = TimeSpan.FromSeconds(4);

    public string Clipboard { get; private set; } = string.Empty;

    public bool TrySetClipboard(string text)
    {
        if (clipboard is null || !clipboard.TrySetText(text))
        {
            log.Warning("Couldn't copy to the clipboard.");
            return false;
        }

        Clipboard = text;
        return true;
    }

    public Task<bool> OpenUrl(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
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
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Couldn't open {address.AbsoluteUri}: {ex.Message}");
            return Task.FromResult(false);
        }

        return Outcome(process);
    }

    // xdg-open without a browser tries its fallbacks and exits non-zero; with one it exits 0 or waits on the browser.
    private static async Task<bool> Outcome(Process process)
    {
        using (process)
        {
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(s_openerPatience);
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            // The log is the main thread's: whoever polls the task says what failed.
            return process.ExitCode == 0;
        }
    }
}
