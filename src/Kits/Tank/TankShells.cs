/*
 * Player and Enemy both have Body build the moving object, then add the component that carries
 * their own data: the shooter for one, the damage for the other. The tracer colour also tells the
 * two apart.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Tank;

/// <summary>Makes the two kinds of shell: a small fast body with a glowing tracer, flying straight.</summary>
public static class TankShells
{
    public const float Radius = 0.15f;

    /// <summary>A player's shell; <paramref name="shooter"/> hears about the targets it destroys.</summary>
    public static TankShell Player(Scene scene, TankController? shooter, Vector3 position, Vector3 direction, float speed) =>
        Body(scene, "Tank Shell", position, direction, speed, new Vector4(1f, 0.85f, 0.45f, 1f)).Add(new TankShell { Shooter = shooter });

    public static EnemyShell Enemy(Scene scene, Vector3 position, Vector3 direction, float speed, float damage) =>
        Body(scene, "Enemy Shell", position, direction, speed, new Vector4(1f, 0.45f, 0.3f, 1f)).Add(new EnemyShell { Damage = damage });

    private static GameObject Body(Scene scene, string name, Vector3 position, Vector3 direction, float speed, Vector4 glow)
    {
        // A direction shorter than about 0.001 falls back to +Z, since normalising a zero vector
        // would put NaN into the rotation and velocity.
        var forward = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var shell = scene.CreateObject(name);
        // The gunners' sight checks and the route planner leave this layer out, so a shell in
        // flight hides nothing from them.
        shell.Layer = Layers.Projectile;
        shell.Transform.Position = position;
        shell.Transform.Rotation = Rotations.LookRotation(forward);
        shell.AddComponent<SphereCollider>().Radius = Radius;
        var body = shell.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.5f;
        // Uses the normalised direction, so speed holds whatever length the caller passes.
        body.Velocity = forward * speed;
        var tracer = shell.AddComponent<Billboard>();
        tracer.Size = new Vector2(0.6f, 0.6f);
        tracer.Color = glow;
        return shell;
    }
}
