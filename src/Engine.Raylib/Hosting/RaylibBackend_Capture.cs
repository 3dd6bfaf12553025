using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend : IScreenCapture
{
    private readonly List<string> _requestedScreenshots = [];
    private bool _screenshotTaken;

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
}
