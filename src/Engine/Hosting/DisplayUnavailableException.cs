namespace FrontlineDelta.Engine.Hosting;

/// <summary>Thrown by a window backend when there is no display to open a window on.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
