using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend : IScreenCapture
{
    private readonly List<string> _requestedScreenshots = [];
    private bool _screenshotTaken;
    private int _raylibScreenshots;

    /// <summary>Saves the frame being drawn (or, between frames, the next one) to <paramref name="path"/> as PNG; the window stays open.</summary>
    public void RequestScreenshot(string path) => _requestedScreenshots.Add(path);

    /// <summary>For scripts: the picture is taken when this frame has been drawn, before it is shown.</summary>
    void IScreenCapture.SaveScreenshot(string path) => RequestScreenshot(path);

    /// <summary>Writes the frame being drawn to a PNG (before EndDrawing, after flushing the batch); returns false if raylib could not.</summary>
    private static bool CaptureNow(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>A fresh file name in the data folder, or the current folder when nothing is kept on disk.</summary>
    internal static string ScreenshotFileFor(GameHost host)
    {
        var folder = host.Application.DataFolder ?? Directory.GetCurrentDirectory();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"screenshot-{stamp}.png");
    }

    private void CaptureIfDue(GameHost host)
    {
        if (_options.ScreenshotPath is { } path && !_screenshotTaken && host.Time.RealtimeSinceStartup >= _options.ScreenshotAtSeconds)
        {
            _screenshotTaken = true;
            if (CaptureNow(path))
            {
                host.Log.Info($"Screenshot saved to {path}.");
            }
            else
            {
                host.Log.Error($"Couldn't save the screenshot to {path}.");
            }

            CloseRequested = true;
        }

        foreach (var requested in _requestedScreenshots)
        {
            if (!CaptureNow(requested))
            {
                host.Log.Error($"Couldn't save the screenshot to {requested}.");
            }
        }

        _requestedScreenshots.Clear();

        if (IsPressed(host.Input, KeyCode.F12))
        {
            var file = ScreenshotFileFor(host);
            if (CaptureNow(file))
            {
                host.Log.Info($"Screenshot saved to {file}.");
            }
        }
    }

    /// <summary>
    /// raylib's own F12 shortcut saves "screenshot000.png", "screenshot001.png", ... into whatever folder the
    /// game was started from, beside the game's own picture in the data folder; it cannot be switched off
    /// in the shipped library. The file it just wrote is removed again, so F12 leaves nothing where the
    /// player happened to be (a file of that name there was already overwritten by raylib, not by us).
    /// </summary>
    private void RemoveRaylibsOwnScreenshot(GameHost host, DateTime beforeEnd)
    {
        var stray = Path.Combine(Environment.CurrentDirectory, $"screenshot{_raylibScreenshots++:000}.png");
        try
        {
            if (File.Exists(stray) && File.GetLastWriteTimeUtc(stray) >= beforeEnd.AddSeconds(-2))
            {
                File.Delete(stray);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Debug($"raylib's own screenshot {stray} stays: {ex.Message}");
        }
    }
}
