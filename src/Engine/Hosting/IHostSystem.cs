using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// An engine subsystem stepped by the host at fixed points of the frame (physics, user
/// interface, audio, animation). Systems run in the order of their <see cref="SystemSlot"/>.
/// </summary>
public interface IHostSystem
{
    /// <summary>After input is frozen and before any component updates (physics steps, pointer events).</summary>
    void PreUpdate(GameHost host)
    {
    }

    /// <summary>After late update, before destruction and rendering (audio and animation bookkeeping).</summary>
    void PostLateUpdate(GameHost host)
    {
    }

    /// <summary>Before a scene is torn down; drop whatever refers to its objects.</summary>
    void SceneUnloading(Scene scene)
    {
    }
}
