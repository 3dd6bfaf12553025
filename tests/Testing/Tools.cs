namespace FrontlineDelta.Testing;

public static class Tools
{
    /// <summary>Whether an executable of that name is on PATH.</summary>
    public static bool OnPath(string name) =>
        Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, name))) == true;
}
