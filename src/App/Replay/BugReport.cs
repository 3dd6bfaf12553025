using System.Globalization;
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.App.Replay;

/// <summary>
/// F11 in a window: the session's recording so far, the log and a screenshot go into one new folder under
/// "bug-reports" in the data folder, and a line on the screen says where, for the player to send.
/// </summary>
internal static class BugReport
{
    public const string NoticeName = "Bug Report Notice";

    public static string Save(GameHost host, string recordingPath)
    {
        var data = host.Application.DataFolder ?? Directory.GetCurrentDirectory();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(data, "bug-reports", stamp);
        for (var n = 2; Directory.Exists(folder); n++)
        {
            folder = Path.Combine(data, "bug-reports", $"{stamp}-{n}");
        }

        Directory.CreateDirectory(folder);
        CopyShared(recordingPath, Path.Combine(folder, Path.GetFileName(recordingPath)));
        CopyShared(Path.Combine(data, "game.log"), Path.Combine(folder, "game.log"));
        host.GetService<IScreenCapture>()?.SaveScreenshot(Path.Combine(folder, "screenshot.png"));
        host.Log.Info($"Bug report saved to {folder}");
        ShowNotice(host, T("ads.bugreport.saved", folder));
        return folder;
    }

    // The log and the recording are still being written: read them as they stand, sharing the writer's handle.
    private static void CopyShared(string from, string to)
    {
        try
        {
            using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write);
            source.CopyTo(target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            File.WriteAllText(to + ".missing.txt", $"Could not copy {Path.GetFileName(from)}: {ex.Message}");
        }
    }

    private static void ShowNotice(GameHost host, Phrase text)
    {
        if (host.Scenes.ActiveScene is not { } scene)
        {
            return;
        }

        var canvas = UiFactory.Canvas(scene, NoticeName, sortOrder: 900);
        var panel = UiFactory.Panel(canvas, $"{NoticeName} Panel", new Vector2(0f, 230f), new Vector2(1100f, 54f), Palette.Backdrop.WithAlpha(0.92f)).GameObject;
        UiFactory.Label(panel, $"{NoticeName} Text", text, Vector2.Zero, new Vector2(1080f, 44f), 18, color: Palette.Accent, bold: true);
        // Shown from the next frame on, so the report's own screenshot is of the game, not of this line.
        panel.SetActive(false);
        canvas.Add(new NoticeTimer { Panel = panel });
    }

    /// <summary>Shows the notice a frame late and takes it away after a few seconds of real time (game time may be stopped).</summary>
    private sealed class NoticeTimer : Component
    {
        private float _left = 6f;
        private int _frames;

        public GameObject? Panel { get; init; }

        protected override void Update()
        {
            if (++_frames == 2)
            {
                Panel?.SetActive(true);
            }

            _left -= Time.UnscaledDeltaTime;
            if (_left <= 0f)
            {
                Destroy(GameObject);
            }
        }
    }
}
