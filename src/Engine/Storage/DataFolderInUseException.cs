namespace FrontlineDelta.Engine.Storage;

// Placeholder until the persistent store lands.
public sealed class DataFolderInUseException(string message) : Exception(message);
