namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Reads one saved entry before the store is open, for the few settings that must be known before the window
/// exists (its multisampling). Read only: takes no lock and writes nothing; anything unreadable gives the default.
/// </summary>
public static class SavedEntries
{
    public static int PeekInt(string dataFolder, string key, int defaultValue)
    {
        try
        {
            var path = new StorePaths(dataFolder).Data;
            if (!File.Exists(path))
            {
                return defaultValue;
            }

            // Bounded: a pipe or a device here must not stop the window from opening.
            var read = StoreJsonReader.Read(BoundedFile.Read(path, StoreLoader.MaxFileBytes));
            return !read.IsDamaged && read.Values.TryGetValue(key, out var value) && value.Kind == StoreValueKind.Int
                ? value.IntValue
                : defaultValue;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            return defaultValue;
        }
    }
}
