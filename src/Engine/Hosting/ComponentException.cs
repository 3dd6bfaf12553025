namespace FrontlineDelta.Engine.Hosting;

/// <summary>Carries a component's exception out of a frame when the host is set to rethrow them.</summary>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);
