using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// Builders for the explosive attackers: a proximity charge on the ground and an enemy who carries one.
/// A charge is two objects with the same component: the body (layer 0, solid box, audio) and its
/// "Radius" child, a trigger sphere of the charge's reach.
/// </summary>
public static class ChargePrefabs
{
    public const string RadiusName = "Radius";

    /// <summary>What a ground charge's blast reaches and sees: props (and walls), the player, the riflemen.</summary>
    public static readonly LayerMask ChargeBlastMask = LayerMask.Of(Layers.Default, Layers.Player, Layers.Enemy);

    /// <summary>What a carried charge's blast reaches and sees: props, the player, the carriers.</summary>
    public static readonly LayerMask CarriedBlastMask = LayerMask.Of(Layers.Default, Layers.Player, Layers.EnemyCarrier);

    public static readonly LayerMask GroundMask = LayerMask.Of(Layers.Ground, Layers.Default);

    /// <summary>A proximity charge laid at <paramref name="position"/> (it settles onto the ground when play starts).</summary>
    public static SuicideAttack Charge(GameObject parent, string name, Vector3 position, float reach = 2.5f, float? damage = null)
    {
        var body = Body(parent, name, position);
        var charge = body.AddComponent<SuicideAttack>();
        Configure(charge, body.Scene.Host);
        charge.blastMask = ChargeBlastMask;
        charge.initPosMask = GroundMask;
        if (damage is { } amount)
        {
            charge.explosionDamage = amount;
        }

        Props.Shape(body, "Casing", MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.12f, 0.5f), new Vector3(0.24f, 0.27f, 0.18f), isStatic: false);
        Props.Shape(body, "Detonator", MeshShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.09f), new Vector3(0.8f, 0.12f, 0.1f), isStatic: false);
        Radius(body, reach).AddComponent<SuicideAttack>().isRadiusCollider = true;
        return charge;
    }

    /// <summary>A game mine laid on the ground: the same charge, whose blast hurts carriers (layer 22) instead of riflemen.</summary>
    public static MineExplosion Mine(GameObject parent, string name, Vector3 position, float reach = 2.5f, float? damage = null)
    {
        var body = Body(parent, name, position);
        var mine = body.AddComponent<MineExplosion>();
        Configure(mine, body.Scene.Host);
        mine.blastMask = CarriedBlastMask;
        mine.initPosMask = GroundMask;
        if (damage is { } amount)
        {
            mine.explosionDamage = amount;
        }

        Props.Shape(body, "Casing", MeshShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.45f, 0.1f, 0.45f), new Vector3(0.3f, 0.3f, 0.26f), isStatic: false);
        Radius(body, reach).AddComponent<MineExplosion>().isRadiusCollider = true;
        return mine;
    }

    /// <summary>
    /// An enemy rifleman on layer 22 who runs at the player with a charge strapped to his chest: within
    /// <paramref name="reach"/> of the player he dies in its blast. <paramref name="hitPoints"/> is low, so
    /// his own charge, set off by a shot, kills him too.
    /// </summary>
    public static MineExplosion Carrier(GameObject enemies, string name, Vector3 position, float yawDegrees, float difficulty, float reach = 2.5f, float damage = 60f, float hitPoints = 50f)
    {
        var soldier = ShooterPrefabs.Enemy(enemies, name, position, yawDegrees, difficulty);
        soldier.PreferredRange = 1f;
        soldier.RunSpeed *= 1.2f;
        var carrier = soldier.GameObject;
        SetLayer(carrier, Layers.EnemyCarrier);
        if (carrier.GetComponent<CharacterDamage>() is { } health)
        {
            health.MaxHitPoints = hitPoints;
            health.HitPoints = hitPoints;
        }

        var body = Body(carrier, "Charge", Vector3.Zero);
        body.Transform.LocalPosition = new Vector3(0f, 1.05f, 0.4f);
        var charge = body.AddComponent<MineExplosion>();
        Configure(charge, carrier.Scene.Host);
        charge.blastMask = CarriedBlastMask;
        // Carried: nothing below it is ground to settle on.
        charge.initPosMask = LayerMask.Nothing;
        charge.explosionDamage = damage;
        var pack = Props.Shape(body, "Pack", MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.3f, 0.16f), new Vector3(0.45f, 0.38f, 0.2f), isStatic: false);
        Props.Shape(pack.GameObject, "Detonator", MeshShape.Sphere, new Vector3(0.12f, 0.12f, 0.08f), new Vector3(0.06f), new Vector3(0.8f, 0.12f, 0.1f), isStatic: false);
        var trigger = Radius(body, reach).AddComponent<MineExplosion>();
        trigger.isRadiusCollider = true;
        trigger.suicidal = true;
        trigger.parent = carrier;
        trigger.mainbody = pack.GameObject;
        return charge;
    }

    private static GameObject Body(GameObject parent, string name, Vector3 position)
    {
        var body = parent.Scene.CreateObject(name, parent);
        body.Layer = Layers.Default;
        body.Transform.Position = position;
        var box = body.AddComponent<BoxCollider>();
        // Reaches a little below its origin, so a sight line along the ground still meets it.
        box.Size = new Vector3(0.5f, 0.3f, 0.5f);
        box.Center = new Vector3(0f, 0.05f, 0f);
        var audio = body.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MinDistance = 8f;
        return body;
    }

    private static GameObject Radius(GameObject body, float reach)
    {
        var trigger = body.Scene.CreateObject(RadiusName, body);
        trigger.Layer = Layers.IgnoreRaycast;
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = reach;
        // The reach as a level builder sees it; hidden in play.
        var shape = trigger.AddComponent<MeshRenderer>();
        shape.Shape = MeshShape.Sphere;
        shape.Size = new Vector3(reach * 2f);
        shape.Material = new Material(new Vector4(1f, 0.2f, 0.1f, 1f), Unlit: true);
        shape.CastShadows = false;
        trigger.AddComponent<DisableMeshAtRuntime>();
        return trigger;
    }

    private static void Configure(SuicideAttack charge, Engine.Hosting.GameHost host)
    {
        charge.explosionFX = ShooterSounds.Of(host).Explosion;
        charge.beepFx = GameSounds.Of(host).Beep;
    }

    private static void Configure(MineExplosion charge, Engine.Hosting.GameHost host)
    {
        charge.explosionFX = ShooterSounds.Of(host).Explosion;
        charge.beepFx = GameSounds.Of(host).Beep;
    }

    private static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
        {
            SetLayer(child.GameObject, layer);
        }
    }
}
