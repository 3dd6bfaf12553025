using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Assembles a model from generated shapes under one root object. Parts and joints take the root's
/// layer; static builders mark every renderer static (merged by the renderer, never moved), moving
/// ones leave them dynamic so joints can be animated. Each part gets the next seed in turn, so
/// <see cref="SurfaceKind"/> variation is the same on every build.
/// </summary>
public sealed class ModelBuilder
{
    private int _pieces;

    public ModelBuilder(GameObject root, bool isStatic = false, int seed = 0)
    {
        Root = root;
        IsStatic = isStatic;
        Seed = seed;
    }

    public GameObject Root { get; }

    public bool IsStatic { get; }

    public int Seed { get; }

    /// <summary>Segments round parts get unless asked otherwise; low, since the look is low-poly and every vertex costs.</summary>
    public int RoundSegments { get; init; } = 10;

    /// <summary>A new root under <paramref name="parent"/> (or at the scene's top level) and a builder for it.</summary>
    public static ModelBuilder Create(GameObject parent, string name, Vector3 localPosition, float yawDegrees = 0f, bool isStatic = false, int seed = 0)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Layer = parent.Layer;
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = Rotations.Euler(0f, yawDegrees, 0f);
        return new ModelBuilder(root, isStatic, seed == 0 ? ArtMaterials.HashOf(name) : seed);
    }

    /// <summary>An empty object to rotate a group of parts about (a shoulder, a knee, a turret ring).</summary>
    public GameObject Joint(string name, Vector3 localPosition, GameObject? parent = null, Vector3? eulerDegrees = null)
    {
        var joint = Root.Scene.CreateObject(name, parent ?? Root);
        joint.Layer = Root.Layer;
        joint.Transform.LocalPosition = localPosition;
        if (eulerDegrees is { } euler)
        {
            joint.Transform.LocalRotation = Rotations.Euler(euler);
        }

        return joint;
    }

    /// <summary>
    /// One drawn shape centred at <paramref name="localPosition"/> of <paramref name="parent"/> (the root by default);
    /// <paramref name="size"/> reads per shape as the engine's mesh descriptor says.
    /// </summary>
    public MeshRenderer Part(string name, MeshShape shape, Vector3 localPosition, Vector3 size, Vector3 colour,
        GameObject? parent = null, Vector3? eulerDegrees = null, SurfaceKind surface = SurfaceKind.Plain, int segments = 0)
    {
        var obj = Joint(name, localPosition, parent, eulerDegrees);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Segments = segments > 0 ? segments : RoundSegments;
        renderer.Material = ArtMaterials.Matte(ArtMaterials.Vary(colour, ArtMaterials.Hash(Seed, _pieces++), ArtMaterials.VariationOf(surface))) with
        {
            Surface = ArtMaterials.DetailOf(surface),
        };
        renderer.IsStatic = IsStatic;
        return renderer;
    }

    /// <summary>A box part that also stops movement, bullets and sight: a collider of the same size.</summary>
    public MeshRenderer Solid(string name, Vector3 localPosition, Vector3 size, Vector3 colour,
        GameObject? parent = null, float yawDegrees = 0f, SurfaceKind surface = SurfaceKind.Plain)
    {
        var renderer = Part(name, MeshShape.Box, localPosition, size, colour, parent, yawDegrees == 0f ? null : new Vector3(0f, yawDegrees, 0f), surface);
        renderer.GameObject.AddComponent<BoxCollider>().Size = size;
        return renderer;
    }

    /// <summary>A collider with nothing drawn, for shapes whose parts are too fine to collide one by one.</summary>
    public BoxCollider Blocker(string name, Vector3 localPosition, Vector3 size, GameObject? parent = null)
    {
        var obj = Joint(name, localPosition, parent);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }
}
