using FrontlineDelta.Engine.Replay;

namespace FrontlineDelta.App.Replay;

/// <summary>What a session's digest covers: the saved entries, the scene, the player and the mission's counters.</summary>
internal static class SessionDigest
{
    private static readonly string[] s_objects = ["Player", "Player Tank", "Player Aircraft", "Kill Count", "Enemy Total", "Clock"];

    // The window's size and mode are the screen's, not the play's: a window and a headless replay differ there.
    public static StateDigest Create() => new(s_objects, key => key.Contains("Resolution", StringComparison.Ordinal)
        || key.Contains("FullScreen", StringComparison.OrdinalIgnoreCase) || key.Contains("Borderless", StringComparison.OrdinalIgnoreCase));
}
