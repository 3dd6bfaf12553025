namespace FrontlineDelta.Engine.Platform;

/// <summary>The game's version, as the build wrote it (one number for all of its assemblies, from Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Current => BuildVersion.Value;
}
