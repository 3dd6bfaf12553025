using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.App;

/// <summary>
/// The saved options a window needs before it opens: multisampling is fixed when the window is made, so the
/// antialiasing option chosen in an earlier run takes effect here. Raylib offers one sample count (4x), so any
/// choice above "X0" turns it on. A first start (nothing saved) draws without it. Read as the store reads, so a
/// damaged file gives way to its last good copy; this read takes no lock and changes nothing.
/// </summary>
internal static class SavedDisplay
{
    public static bool WantsMultisample(string dataFolder)
    {
        try
        {
            // This runs on the way to the first frame: a first start (nothing saved) skips the store's loading, and the
            // flag is read as it stands (any value above "X0" wants samples) rather than through the options catalogue.
            if (!KeyValueStore.HasSavedData(dataFolder))
            {
                return false;
            }

            using var store = KeyValueStore.ReadOnly(dataFolder, Log.Silent());
            var key = AllOptionsKeyPro.AntiAliasing;
            return store.HasKey(key) && store.GetInt(key) > 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The data folder the raw arguments name (--data-dir DIR or --data-dir=DIR), else the platform's default.</summary>
    public static string GuessDataFolder(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Length)
            {
                return args[i + 1];
            }

            if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal))
            {
                return args[i]["--data-dir=".Length..];
            }
        }

        return DataFolders.Default(new AppSettings().DataFolderName);
    }
}
