using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// The UI's glyph atlases, rasterised on pool threads with the warm-up, before the window opens; the
/// first backend to initialise takes them (later ones make their own). The sound device is not opened
/// here: looking for one loads libraries, which would hold up the window's own loading.
/// </summary>
internal static class StartupPrefetch
{
    private static readonly Lock s_gate = new();
    private static FacePreparation? s_faces;
    private static bool s_started;

    public static void Begin()
    {
        lock (s_gate)
        {
            if (!s_started)
            {
                s_started = true;
                s_faces = RaylibTextMeasurer.PrepareFaces();
            }
        }
    }

    /// <summary>The faces started ahead, or null when there are none left to take.</summary>
    public static FacePreparation? TakeFaces()
    {
        lock (s_gate)
        {
            var faces = s_faces;
            s_faces = null;
            return faces;
        }
    }
}
