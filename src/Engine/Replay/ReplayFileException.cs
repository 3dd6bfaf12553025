namespace FrontlineDelta.Engine.Replay;

/// <summary>A recording that cannot be played: another format, a damaged header.</summary>
public sealed class ReplayFileException(string reason) : Exception(reason);
