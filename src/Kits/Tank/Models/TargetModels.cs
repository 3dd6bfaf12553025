/*
 * Builds a level's targets from simple shapes. Build makes the tagged root, sizes its box collider
 * by kind, then passes the root to the one method that adds that kind's parts. The bunker, field
 * gun and tank put their weapon on a pivot and finish in Gunner, which adds the sound source and
 * the TankGunner that gets the pivot and muzzle; the truck skips this step. Collider sizes and
 * part positions are separate numbers, so a change to one means checking the other, above all
 * where the muzzle ends up.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using static FrontlineDelta.Kits.Tank.Models.ModelParts;

namespace FrontlineDelta.Kits.Tank.Models;

/// <summary>
/// The targets of a tank level. Each is one object tagged "Cube" that carries its only collider, so a
/// shell always strikes the tagged object itself; its parts below are looks only. Those that shoot back
/// carry a <see cref="TankGunner"/> whose muzzle lies outside that collider.
/// </summary>
public static class TargetModels
{
    private static readonly Vector3 s_concrete = new(0.52f, 0.5f, 0.45f);
    private static readonly Vector3 s_sandbag = new(0.6f, 0.53f, 0.38f);
    private static readonly Vector3 s_enemyPaint = new(0.45f, 0.42f, 0.36f);
    private static readonly Vector3 s_enemyDark = new(0.3f, 0.28f, 0.25f);
    private static readonly Vector3 s_steel = new(0.2f, 0.2f, 0.2f);
    private static readonly Vector3 s_canvas = new(0.42f, 0.44f, 0.3f);
    private static readonly Vector3 s_tyre = new(0.1f, 0.1f, 0.1f);
    private static readonly Vector3 s_slit = new(0.05f, 0.05f, 0.05f);

    /// <summary>The size of each kind's collider (width, height, length), centred above its foot point.</summary>
    public static Vector3 ColliderSize(TargetKind kind) => kind switch
    {
        TargetKind.Bunker => new Vector3(4.4f, 2.2f, 4f),
        TargetKind.Truck => new Vector3(2.4f, 2.6f, 6f),
        TargetKind.Gun => new Vector3(2.4f, 1.7f, 2.4f),
        _ => new Vector3(3.2f, 2.2f, 5.6f),
    };

    /// <summary>
    /// Difficulty and seed go only to the gunner, so a truck ignores both. The seed does not alter
    /// the looks: Part varies the paint by a hash of the parent's and part's names, so the target's
    /// name does.
    /// </summary>
    public static GameObject Build(GameObject parent, TargetKind kind, string name, Vector3 position, float yawDegrees, float difficulty, uint seed)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Tag = TankHitReport.TargetTag;
        root.Layer = Layers.Enemy;
        // Set in world space, so the parent groups the target without offsetting the position
        // given here.
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        var size = ColliderSize(kind);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        // Raises the box by half its height so it stands on the root's origin; a bunker's 2.2 high
        // box is centred at 1.1 and spans 0 to 2.2.
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        switch (kind)
        {
            case TargetKind.Bunker:
                Bunker(root, difficulty, seed);
                break;
            case TargetKind.Truck:
                Truck(root);
                break;
            case TargetKind.Gun:
                FieldGun(root, difficulty, seed);
                break;
            // Takes the tank and any value not listed above, matching the fallback in
            // ColliderSize. A new kind needs a case in both, or it gets a tank's body or box.
            default:
                EnemyTank(root, difficulty, seed);
                break;
        }

        return root;
    }

    private static void Bunker(GameObject root, float difficulty, uint seed)
    {
        Part(root, "Walls", MeshShape.Box, new Vector3(0f, 1f, 0f), new Vector3(4.2f, 2f, 3.8f), s_concrete);
        Part(root, "Roof", MeshShape.Box, new Vector3(0f, 2.1f, 0f), new Vector3(4.6f, 0.25f, 4.2f), s_concrete * 0.85f);
        // The wall's front face is at 1.9 and the slit spans 1.89 to 1.95, so it shows in front of
        // the concrete. It is only painted on; the gun is in the cupola.
        Part(root, "Firing Slit", MeshShape.Box, new Vector3(0f, 1.35f, 1.92f), new Vector3(2.6f, 0.28f, 0.06f), s_slit);
        for (var i = 0; i < 4; i++)
        {
            // The quarter turn about Z lays each capsule's 0.9 length along X, in a row at -1.5,
            // -0.5, 0.5 and 1.5.
            Part(root, $"Sandbags {i + 1}", MeshShape.Capsule, new Vector3(-1.5f + (i * 1f), 0.25f, 2.25f), new Vector3(0.5f, 0.9f, 0.5f), s_sandbag, new Vector3(0f, 0f, 90f));
        }

        var cupola = Pivot(root, "Cupola", new Vector3(0f, 2.25f, 0.2f));
        Part(cupola, "Cupola Dome", MeshShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.2f), s_concrete * 0.7f);
        Tube(cupola, "Cupola Gun", new Vector3(0f, 0.25f, 1.1f), 0.14f, 1.4f, s_steel);
        // The muzzle is at height 2.25 + 0.25 = 2.5, above the collider's top at 2.2, so it stays
        // outside the box whichever way the cupola turns.
        Gunner(root, cupola.Transform, Pivot(cupola, "Muzzle", new Vector3(0f, 0.25f, 1.9f)).Transform, difficulty, seed);
    }

    private static void Truck(GameObject root)
    {
        Part(root, "Chassis", MeshShape.Box, new Vector3(0f, 0.75f, 0f), new Vector3(2.2f, 0.35f, 5.8f), s_enemyDark);
        Shadowed(Part(root, "Cab", MeshShape.Box, new Vector3(0f, 1.55f, 2.1f), new Vector3(2.2f, 1.3f, 1.5f), s_enemyPaint));
        Part(root, "Windscreen", MeshShape.Box, new Vector3(0f, 1.85f, 2.86f), new Vector3(1.8f, 0.5f, 0.04f), new Vector3(0.15f, 0.2f, 0.25f));
        Part(root, "Cargo Bed", MeshShape.Box, new Vector3(0f, 1.1f, -0.9f), new Vector3(2.3f, 0.45f, 3.8f), s_enemyPaint * 0.9f);
        // The turn about X lays the cylinder along the bed: 3.8 becomes its length and 1.5 its
        // height, giving an oval as wide as the bed, with its lower part sunk into it.
        Part(root, "Canvas Cover", MeshShape.Cylinder, new Vector3(0f, 1.7f, -0.9f), new Vector3(2.3f, 3.8f, 1.5f), s_canvas, new Vector3(90f, 0f, 0f));
        // One pass per axle, front to back. The z value goes into the wheel names to keep them
        // distinct.
        foreach (var z in new[] { 2.1f, -0.4f, -2f })
        {
            Wheel(root, $"Wheel Left {z}", new Vector3(-1.05f, 0.5f, z), 1f, 0.35f, s_tyre);
            Wheel(root, $"Wheel Right {z}", new Vector3(1.05f, 0.5f, z), 1f, 0.35f, s_tyre);
        }
    }

    private static void FieldGun(GameObject root, float difficulty, uint seed)
    {
        Wheel(root, "Wheel Left", new Vector3(-1f, 0.55f, -0.2f), 1.1f, 0.22f, s_tyre);
        Wheel(root, "Wheel Right", new Vector3(1f, 0.55f, -0.2f), 1.1f, 0.22f, s_tyre);
        Part(root, "Trail Left", MeshShape.Box, new Vector3(-0.5f, 0.25f, -1.3f), new Vector3(0.18f, 0.18f, 2.2f), s_enemyDark, new Vector3(0f, -12f, 0f));
        Part(root, "Trail Right", MeshShape.Box, new Vector3(0.5f, 0.25f, -1.3f), new Vector3(0.18f, 0.18f, 2.2f), s_enemyDark, new Vector3(0f, 12f, 0f));
        // The shield, cradle and barrel hang from this pivot and turn with the gun, while the
        // wheels and trails belong to the root and stay still.
        var mount = Pivot(root, "Mount", new Vector3(0f, 1f, 0f));
        Shadowed(Part(mount, "Shield", MeshShape.Box, new Vector3(0f, 0.25f, 0.5f), new Vector3(2f, 1.2f, 0.1f), s_enemyPaint));
        Part(mount, "Cradle", MeshShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 1.2f), s_enemyDark);
        Tube(mount, "Gun Barrel", new Vector3(0f, 0.3f, 1.6f), 0.16f, 2.6f, s_steel);
        // At height 1.3 the muzzle is below the collider's top, so its reach keeps it clear: 3
        // from the pivot, against about 1.7 to the box's corners, at any yaw.
        Gunner(root, mount.Transform, Pivot(mount, "Muzzle", new Vector3(0f, 0.3f, 3f)).Transform, difficulty, seed);
    }

    private static void EnemyTank(GameObject root, float difficulty, uint seed)
    {
        Part(root, "Hull", MeshShape.Box, new Vector3(0f, 1f, 0f), new Vector3(2.6f, 0.9f, 5.3f), s_enemyPaint);
        Part(root, "Track Left", MeshShape.Box, new Vector3(-1.45f, 0.5f, 0f), new Vector3(0.6f, 0.85f, 5.6f), s_tyre);
        Part(root, "Track Right", MeshShape.Box, new Vector3(1.45f, 0.5f, 0f), new Vector3(0.6f, 0.85f, 5.6f), s_tyre);
        for (var i = 0; i < 5; i++)
        {
            // The returned renderers are dropped because nothing rolls these wheels, unlike the
            // player's.
            Wheel(root, $"Wheel Left {i + 1}", new Vector3(-1.78f, 0.42f, -2.1f + (i * 1.05f)), 0.7f, 0.12f, s_enemyDark);
            Wheel(root, $"Wheel Right {i + 1}", new Vector3(1.78f, 0.42f, -2.1f + (i * 1.05f)), 0.7f, 0.12f, s_enemyDark);
        }

        var turret = Pivot(root, "Turret", new Vector3(0f, 1.45f, -0.3f));
        Shadowed(Part(turret, "Turret Body", MeshShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(2.1f, 0.7f, 2.3f), s_enemyDark));
        // A pale plate on the turret's right side only. The turret's radius there is 1.05 and the
        // plate spans 1.05 to 1.07, just enough to show.
        Part(turret, "Cross", MeshShape.Box, new Vector3(1.06f, 0.4f, 0f), new Vector3(0.02f, 0.4f, 0.4f), new Vector3(0.85f, 0.85f, 0.85f));
        Tube(turret, "Gun Barrel", new Vector3(0f, 0.4f, 2.3f), 0.2f, 3f, s_steel);
        // The pivot is 0.3 behind the centre, so the box's farthest corners are about 3.5 away in
        // plan; a muzzle at 3.9 clears them at any yaw. Shortening the gun or enlarging the
        // collider eats into that margin.
        Gunner(root, turret.Transform, Pivot(turret, "Muzzle", new Vector3(0f, 0.4f, 3.9f)).Transform, difficulty, seed);
    }

    private static void Gunner(GameObject root, Transform turret, Transform muzzle, float difficulty, uint seed)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        // Makes the shot fully positional, so it is heard from the target's direction; it keeps
        // full volume within the 12 units set below and fades beyond.
        audio.SpatialBlend = 1f;
        audio.MinDistance = 12f;
        root.Add(new TankGunner { Turret = turret, Muzzle = muzzle, Difficulty = difficulty, Seed = seed });
    }
}
