using System.Reflection;

namespace FrontlineDelta.Engine.Platform;

/// <summary>The game's version, as the build stamped it on its assemblies (one number for all of them).</summary>
public static class GameVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
        {
            return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }

        // A build that adds its commit ("1.1.0+abc123") still shows the player the plain number.
        var plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
