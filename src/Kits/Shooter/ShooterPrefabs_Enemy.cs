using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

public static partial class ShooterPrefabs
{
    private static readonly Vector3 s_skin = new(0.78f, 0.6f, 0.46f);
    private static readonly Vector3 s_gunMetal = new(0.12f, 0.12f, 0.13f);

    /// <summary>
    /// An enemy rifleman under <paramref name="parent"/>: capsule body and sphere head (each a collider with
    /// a <see cref="BodyPartDamage"/>, the head ×2.5) and a box rifle. <paramref name="difficulty"/> (0..1)
    /// sets his accuracy, reaction time and health (80..130).
    /// </summary>
    public static EnemySoldier Enemy(GameObject parent, string name, Vector3 position, float yawDegrees, float difficulty)
    {
        difficulty = float.IsFinite(difficulty) ? Math.Clamp(difficulty, 0f, 1f) : 0.5f;
        var scene = parent.Scene;
        var root = scene.CreateObject(name, parent);
        root.Tag = "Enemy";
        root.Layer = Layers.Enemy;
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);

        var damage = root.AddComponent<CharacterDamage>();
        damage.MaxHitPoints = MathUtil.Lerp(80f, 130f, difficulty);
        damage.HitPoints = damage.MaxHitPoints;
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MinDistance = 6f;

        var uniform = new Vector3(0.36f, 0.4f, 0.26f);
        var body = Part(root, "Body", MeshShape.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.6f, 1.5f, 0.6f), uniform);
        var bodyCollider = body.AddComponent<CapsuleCollider>();
        bodyCollider.Radius = 0.3f;
        bodyCollider.Height = 1.5f;
        body.AddComponent<BodyPartDamage>().Character = damage;

        var head = Part(root, "Head", MeshShape.Sphere, new Vector3(0f, 1.68f, 0f), new Vector3(0.34f), s_skin);
        head.AddComponent<SphereCollider>().Radius = 0.18f;
        var headPart = head.AddComponent<BodyPartDamage>();
        headPart.DamageMultiplier = BodyPartDamage.HeadMultiplier;
        headPart.Character = damage;
        Part(head, "Helmet", MeshShape.Sphere, new Vector3(0f, 0.07f, 0f), new Vector3(0.4f, 0.4f, 0.4f), uniform * 0.75f);

        var gun = Part(root, "Gun", MeshShape.Box, new Vector3(0.22f, 1.25f, 0.35f), new Vector3(0.08f, 0.1f, 0.75f), s_gunMetal);
        var flash = scene.CreateObject("Muzzle Flash", gun);
        flash.Layer = Layers.Enemy;
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 0.45f);
        var light = flash.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.8f, 0.45f, 1f);
        light.Range = 4f;
        light.Intensity = 2f;
        flash.AddComponent<Billboard>().Size = new Vector2(0.3f, 0.3f);
        flash.SetActive(false);

        var soldier = root.AddComponent<EnemySoldier>();
        soldier.Difficulty = difficulty;
        soldier.MuzzleFlash = flash;
        soldier.UniformColour = uniform;
        return soldier;
    }

    /// <summary>A fallen soldier where <paramref name="enemy"/> stood, toppling along <paramref name="fallDirection"/>.</summary>
    public static DeadBody DeadBody(GameObject enemy, Vector3 fallDirection, Vector3 uniform)
    {
        var scene = enemy.Scene;
        var root = scene.CreateObject($"{enemy.Name} Body", enemy.Transform.Parent);
        root.Transform.Position = enemy.Transform.Position;
        fallDirection.Y = 0f;
        var yaw = fallDirection.LengthSquared() > 1e-6f ? MathF.Atan2(fallDirection.X, fallDirection.Z) * Rotations.Rad2Deg : enemy.Transform.EulerAngles.Y;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var pivot = scene.CreateObject("Pivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        Part(pivot, "Body", MeshShape.Capsule, new Vector3(0f, 0.65f, 0f), new Vector3(0.6f, 1.5f, 0.6f), uniform * 0.9f);
        var head = Part(pivot, "Head", MeshShape.Sphere, new Vector3(0f, 1.53f, 0f), new Vector3(0.34f), s_skin * 0.9f);
        Part(head, "Helmet", MeshShape.Sphere, new Vector3(0f, 0.07f, 0f), new Vector3(0.4f), uniform * 0.7f);
        var gun = Part(root, "Gun", MeshShape.Box, new Vector3(0.6f, 0.06f, 0.4f), new Vector3(0.08f, 0.1f, 0.75f), s_gunMetal);
        gun.Transform.LocalEulerAngles = new Vector3(0f, 50f, 0f);
        var body = root.AddComponent<DeadBody>();
        body.Pivot = pivot.Transform;
        return body;
    }

    private static GameObject Part(GameObject parent, string name, MeshShape shape, Vector3 localPosition, Vector3 size, Vector3 colour)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Layer = parent.Layer;
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Material = Material.Rgb(colour.X, colour.Y, colour.Z);
        return obj;
    }
}
