using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Shooter;

public static partial class ShooterPrefabs
{
    /// <summary>The child that holds a soldier's drawn parts.</summary>
    public const string ModelName = "Model";

    /// <summary>
    /// An enemy soldier under <paramref name="parent"/>: an articulated model (child "Model") in the
    /// palette's uniform carrying <paramref name="weapon"/>, animated by a <see cref="SoldierAnimator"/>;
    /// a body capsule collider ("Body") and a head sphere ("Head", ×2.5), each with a
    /// <see cref="BodyPartDamage"/>. <paramref name="difficulty"/> (0..1) sets his accuracy, reaction time
    /// and health (80..130).
    /// </summary>
    public static EnemySoldier Enemy(GameObject parent, string name, Vector3 position, float yawDegrees, float difficulty,
        ArtPalette? palette = null, WeaponShape weapon = WeaponShape.AssaultRifle)
    {
        difficulty = float.IsFinite(difficulty) ? Math.Clamp(difficulty, 0f, 1f) : 0.5f;
        palette ??= ArtPalette.Forest;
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

        var model = scene.CreateObject(ModelName, root);
        model.Layer = Layers.Enemy;
        var rig = SoldierModels.Build(model, palette, weapon);

        var body = scene.CreateObject("Body", root);
        body.Layer = Layers.Enemy;
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var bodyCollider = body.AddComponent<CapsuleCollider>();
        bodyCollider.Radius = 0.3f;
        bodyCollider.Height = 1.5f;
        body.AddComponent<BodyPartDamage>().Character = damage;

        // Hit boxes stay upright on the root (a flinch must not dodge the next shot); the animator lowers them for a crouch.
        var head = scene.CreateObject("Head", root);
        head.Layer = Layers.Enemy;
        head.Transform.LocalPosition = new Vector3(0f, SoldierAnimator.HeadHeight, 0f);
        head.AddComponent<SphereCollider>().Radius = 0.18f;
        var headPart = head.AddComponent<BodyPartDamage>();
        headPart.DamageMultiplier = BodyPartDamage.HeadMultiplier;
        headPart.Character = damage;

        var flash = scene.CreateObject("Muzzle Flash", rig.Weapon.Muzzle.GameObject);
        flash.Layer = Layers.Enemy;
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        var light = flash.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.8f, 0.45f, 1f);
        light.Range = 4f;
        light.Intensity = 2f;
        flash.AddComponent<Billboard>().Size = new Vector2(0.35f, 0.35f);
        flash.SetActive(false);

        var animator = root.AddComponent<SoldierAnimator>();
        animator.Bind(rig);
        animator.HeadHitbox = head.Transform;
        animator.BodyHitbox = bodyCollider;
        var soldier = root.AddComponent<EnemySoldier>();
        soldier.Difficulty = difficulty;
        soldier.MuzzleFlash = flash;
        soldier.UniformColour = palette.Uniform;
        soldier.Fallen = FallenBody(root, model);
        // Room for the bodies of men who fall in the same frame, beside the squad that is still alive.
        parent.Transform.ReserveChildren(parent.Transform.ChildCount + 4);
        return soldier;
    }

    /// <summary>
    /// The "NAME Body" a soldier will leave, made with him and kept inactive under him until he falls, so a
    /// death in the middle of a fight builds nothing.
    /// </summary>
    internal static DeadBody FallenBody(GameObject enemy, GameObject? model)
    {
        var root = enemy.Scene.CreateObject($"{enemy.Name} Body", enemy);
        root.Transform.ReserveChildren(1);
        var body = root.AddComponent<DeadBody>();
        body.Colliders = model?.GetComponentsInChildren<Collider>(includeInactive: true).ToArray() ?? [];
        root.SetActive(false);
        return body;
    }

    /// <summary>
    /// Hands a fallen soldier over to a <see cref="Shooter.DeadBody"/> where he lies: his model moves to the
    /// object "NAME Body" beside him (same parent), which reports the kill as it starts. The body made with
    /// him is used when given; otherwise one is made now.
    /// </summary>
    public static DeadBody DeadBody(GameObject enemy, DeadBody? prepared = null, bool reportsKill = true)
    {
        var model = enemy.Transform.Find(ModelName);
        var body = prepared is { IsDestroyed: false } ? prepared : FallenBody(enemy, model?.GameObject);
        body.ReportsKill = reportsKill;
        var root = body.GameObject;
        root.Transform.SetParent(enemy.Transform.Parent, worldPositionStays: false);
        root.Transform.SetPositionAndRotation(enemy.Transform.Position, enemy.Transform.Rotation);
        if (model is not null)
        {
            model.SetParent(root.Transform, worldPositionStays: true);
            foreach (var collider in body.Colliders)
            {
                if (!collider.IsDestroyed)
                {
                    collider.Enabled = false;
                }
            }
        }

        root.SetActive(true);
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
