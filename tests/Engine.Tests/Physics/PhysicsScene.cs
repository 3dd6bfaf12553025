/*
 * Builds named scene objects with one collider each, so tests can find them again by name. Floor
 * and Crate both go through Box, and Crate adds a rigid body on top. Calls belong in a
 * scene-building callback or wherever a Scene is at hand; the builders keep no state of their own.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>Builders for the small levels the physics tests play in.</summary>
internal static class PhysicsScene
{
    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static GameObject Floor(Scene scene, int layer = Layers.Ground) =>
        Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), layer);

    /// <summary>
    /// The position is the box's centre, not its base: Floor puts a 1 m thick box at y = -0.5 to
    /// bring its top to 0. A null rotation means unrotated.
    /// </summary>
    public static GameObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false, Quaternion? rotation = null)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static GameObject Sphere(Scene scene, string name, Vector3 position, float radius, int layer = Layers.Default, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Radius and height go straight to the collider; its axis is not set here and stays at the
    /// component's default.
    /// </summary>
    public static GameObject Capsule(Scene scene, string name, Vector3 position, float radius, float height, int layer = Layers.Default)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return obj;
    }

    /// <summary>A 2 m tall, 0.5 m radius controller whose feet are at <paramref name="feet"/>.</summary>
    public static CharacterController Player(Scene scene, Vector3 feet, string name = "Player")
    {
        var obj = scene.CreateObject(name);
        obj.Layer = Layers.Player;
        obj.Transform.Position = feet;
        // Radius, height and centre are left at the component's defaults, so changing those
        // defaults changes the distances that tests expect, such as a ray stopping 0.5 m short of
        // the player's axis.
        return obj.AddComponent<CharacterController>();
    }

    /// <summary>A unit crate with a box collider and a rigid body.</summary>
    public static Rigidbody Crate(Scene scene, string name, Vector3 position, float mass = 1f)
    {
        // Uses Box's defaults, so the crate is solid, unrotated and on the default layer.
        var obj = Box(scene, name, position, Vector3.One);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
