/*
 * Checks SavedEntries.PeekInt against folders prepared by a real KeyValueStore. Each case saves
 * one entry or none, may then spoil store.json, and finally compares the peeked value and the
 * files' write times from before and after the peek.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public sealed class SavedEntriesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frontline-peek-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Read before the window opens: a saved int comes back; anything else, the default, and nothing is written.
    [Theory]
    [InlineData("int", 3)]
    [InlineData("float", 7)]
    [InlineData("absent", 7)]
    [InlineData("damaged", 7)]
    [InlineData("no file", 7)]
    public void PeekInt_reads_a_saved_int_and_falls_back_on_anything_else(string saved, int expected)
    {
        if (saved != "no file")
        {
            // Disposed at the end of this block, which saves the entry; the damaged case below can
            // then overwrite the finished file.
            using var store = KeyValueStore.Open(_folder, Log.Silent());
            switch (saved)
            {
                case "int": store.SetInt("Samples", 3); break;
                case "float": store.SetFloat("Samples", 3f); break;
                default: store.SetInt("Other", 1); break;
            }
        }

        if (saved == "damaged")
        {
            File.WriteAllText(Path.Combine(_folder, "store.json"), "{ not json");
        }

        // An added or removed file also fails the comparison, because the arrays would differ in
        // length; with no file saved both must be empty.
        var before = Directory.GetFiles(_folder).Select(File.GetLastWriteTimeUtc).ToArray();
        Assert.Equal(expected, SavedEntries.PeekInt(_folder, "Samples", 7));
        Assert.Equal(before, Directory.GetFiles(_folder).Select(File.GetLastWriteTimeUtc).ToArray());
    }
}
