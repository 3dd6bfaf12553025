namespace FrontlineDelta.Engine.Storage;

/// <summary>The files the store keeps in its data folder.</summary>
internal sealed class StorePaths
{
    public const string DataFileName = "store.json";

    public StorePaths(string folder)
    {
        Folder = folder;
        Data = Path.Combine(folder, DataFileName);
        Backup = Data + ".bak";
        Temp = Data + ".tmp";
        Lock = Path.Combine(folder, "store.lock");
    }

    public string Folder { get; }

    /// <summary>The saved data.</summary>
    public string Data { get; }

    /// <summary>The file that <see cref="Data"/> held before its last replacement: the last good copy.</summary>
    public string Backup { get; }

    /// <summary>Where a save is written and flushed before it replaces <see cref="Data"/>.</summary>
    public string Temp { get; }

    /// <summary>Held open without sharing while a store owns the folder.</summary>
    public string Lock { get; }
}
