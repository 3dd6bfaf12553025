using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private bool _screenshotTaken;
    private string? _requestedScreenshot;

    /// <summary>Saves the next drawn frame to <paramref name="path"/> (PNG); the window stays open.</summary>
    public void RequestScreenshot(string path) => _requestedScreenshot = path;

    /// <summary>Writes the frame being drawn to a PNG (before EndDrawing, after flushing the batch); returns false if raylib could not.</summary>
    public bool SaveScreenshot(string path)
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
            if (SaveScreenshot(path))
            {
                host.Log.Info($"Screenshot saved to {path}.");
            }
            else
            {
                host.Log.Error($"Couldn't save the screenshot to {path}.");
            }

            CloseRequested = true;
        }

        if (_requestedScreenshot is { } requested)
        {
            _requestedScreenshot = null;
            if (!SaveScreenshot(requested))
            {
                host.Log.Error($"Couldn't save the screenshot to {requested}.");
            }
        }

        if (IsPressed(host.Input, KeyCode.F12))
        {
            var file = ScreenshotFileFor(host);
            if (SaveScreenshot(file))
            {
                host.Log.Info($"Screenshot saved to {file}.");
            }
        }
    }
}
