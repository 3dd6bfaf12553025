namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>Raylib keeps one window per process, so window tests (and tests that change DISPLAY) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
