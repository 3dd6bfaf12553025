using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Reaches the host's physics world, creating it on first use.</summary>
public static class PhysicsExtensions
{
    public static PhysicsWorld Physics(this GameHost host) => host.GetOrAddService(static h => new PhysicsWorld(h));

    /// <summary>The physics world of the host running this component's scene.</summary>
    public static PhysicsWorld Physics(this Component component) => component.GameObject.Scene.Host.Physics();
}
