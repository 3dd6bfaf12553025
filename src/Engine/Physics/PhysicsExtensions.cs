using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Reaches the host's physics world.</summary>
public static class PhysicsExtensions
{
    public static PhysicsWorld Physics(this GameHost host) => host.Service<PhysicsWorld>();

    /// <summary>The physics world of the host running this component's scene.</summary>
    public static PhysicsWorld Physics(this Component component) => component.GameObject.Scene.Host.Physics();
}
