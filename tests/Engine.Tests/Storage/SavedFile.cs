namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>What a test puts in the data file or its backup before the store opens.</summary>
public enum SavedFile
{
    Missing,
    Good,
    Truncated,
    Garbage,
    Empty,
    ArrayAtTop,
    SectionNotAnObject,
}
