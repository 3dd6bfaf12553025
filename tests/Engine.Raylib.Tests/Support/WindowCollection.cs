namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>
/// Raylib keeps one window per process, and each window test points the process's DISPLAY at a display of its own
/// (<see cref="OwnDisplayAttribute"/>), so window tests run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
