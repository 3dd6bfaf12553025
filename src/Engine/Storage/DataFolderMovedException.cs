namespace FrontlineDelta.Engine.Storage;

/// <summary>A save refused because the data folder was moved or deleted while the store held it; what is at its path now may be another copy's.</summary>
internal sealed class DataFolderMovedException(string folder)
    : IOException($"The data folder '{folder}' was moved or deleted while the game ran; nothing is written to what is at that path now.");
