namespace FrontlineDelta.Engine.Platform;

// Placeholder until the persistent store lands.
public static class DataFolders
{
    public static string Default(string productFolderName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), productFolderName);
}
