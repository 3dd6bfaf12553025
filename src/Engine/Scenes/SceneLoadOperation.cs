using FrontlineDelta.Engine.Routines;

namespace FrontlineDelta.Engine.Scenes;

/// <summary>
/// A requested scene change. The switch happens at the end of a frame once
/// <see cref="AllowSceneActivation"/> is set, so a loading screen can hold it back while it shows progress.
/// </summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(SceneDefinition target)
    {
        Target = target;
    }

    public SceneDefinition Target { get; }

    /// <summary>0 when requested, 0.9 while held back, 1 once the new scene is live.</summary>
    public float Progress => IsDone ? 1f : AllowSceneActivation ? 0f : 0.9f;

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>True if another request replaced this one before it took effect.</summary>
    public bool IsSuperseded { get; internal set; }
}
