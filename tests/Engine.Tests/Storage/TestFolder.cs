namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>A fresh, empty data folder under the system's temp folder, deleted with everything in it.</summary>
internal sealed class TestFolder : IDisposable
{
    public TestFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "frontline-delta-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>Names of the files whose names start with <paramref name="prefix"/>.</summary>
    public string[] FilesStartingWith(string prefix) =>
        [.. Directory.GetFiles(Folder, prefix + "*").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner; a failed cleanup must not fail the test.
        }
    }
}
