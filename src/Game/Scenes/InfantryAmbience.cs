/*
 * Decorates one level from its own data, with nothing kept between calls. Level is the way in: it
 * works out positions from each building's position, size and yaw, and from the spawn, then passes
 * them to the helpers. They create their objects under the level root, so the decoration is
 * switched on and off with the level. Movement, flicker and removal are left to the components
 * attached here, so there is no update code to call.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Life in an infantry level: flickering lanterns on the corners of its first buildings, a roof vent
/// (village) or radar dish (forest) turning on its tallest roof, and the smoke that marks the landing
/// spot for a few seconds.
/// </summary>
internal static class InfantryAmbience
{
    public const float SmokeSeconds = 8f;
    public const int LanternCount = 2;

    public static string Lantern(int index) => $"Lantern {index + 1}";

    public static void Level(GameObject levelRoot, InfantryLevel level)
    {
        var buildings = level.Buildings;
        // The smaller of the two counts keeps the index valid for a level with one building, and
        // gives no lanterns for a level with none.
        for (var i = 0; i < Math.Min(LanternCount, buildings.Count); i++)
        {
            var house = buildings[i];
            // Worked out in the house's own frame, 0.25 outside both walls. The height is 2.2, or
            // 0.4 below the top of a low house: a size of (6, 2, 4) gives (-3.25, 1.6, -2.25).
            var corner = new Vector3((-house.Size.X / 2f) - 0.25f, MathF.Min(2.2f, house.Size.Y - 0.4f), (-house.Size.Z / 2f) - 0.25f);
            // The offset is turned by the house's yaw before the position is added, so the lantern
            // stays at the same corner of a rotated house.
            var at = house.Position + Vector3.Transform(corner, Rotations.Euler(0f, house.YawDegrees, 0f));
            var warm = level.FirstEnvironment ? new Vector4(1f, 0.72f, 0.4f, 1f) : new Vector4(1f, 0.62f, 0.3f, 1f);
            Lamp(levelRoot, Lantern(i), at, warm, 0.6f, 1.8f);
        }

        if (buildings.Count > 0)
        {
            // The count check above is what allows the null-forgiving mark: MaxBy returns null for
            // an empty list of objects.
            var tallest = buildings.MaxBy(b => b.Size.Y)!;
            // Takes the building's position as its base: one standing at height 0 and 4 tall puts
            // the pivot at 4.24.
            var roof = tallest.Position + new Vector3(0f, tallest.Size.Y + 0.24f, 0f);
            if (level.FirstEnvironment)
            {
                RoofVent(levelRoot, roof);
            }
            else
            {
                Radar(levelRoot, roof);
            }
        }

        SpawnSmoke(levelRoot, level.Spawn, level.SpawnYawDegrees);
    }

    private static void RoofVent(GameObject parent, Vector3 roof)
    {
        // The pivot's z axis points up, so the z offsets of the parts below are heights above the
        // roof.
        var vent = Spinner(parent, "Roof Vent", roof, 160f);
        // A quarter turn about x lays the cylinder's axis along the pivot's z, which stands it
        // upright in the world.
        Props.Shape(vent, "Cowl", MeshShape.Cylinder, new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0.6f, 0.6f, 0.62f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var blade = Props.Shape(vent, $"Vane {i}", MeshShape.Box, new Vector3(0f, 0f, 0.65f), new Vector3(0.9f, 0.06f, 0.2f), new Vector3(0.5f, 0.5f, 0.52f), isStatic: false);
            // Turns of 0, 60 and 120 degrees are enough for six evenly spaced arms, as each box
            // reaches out on both sides of the axis.
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 60f);
        }
    }

    private static void Radar(GameObject parent, Vector3 roof)
    {
        var radar = Spinner(parent, "Radar", roof, 45f);
        Props.Shape(radar, "Mast", MeshShape.Cylinder, new Vector3(0f, 0f, 0.5f), new Vector3(0.12f, 1f, 0.12f), new Vector3(0.35f, 0.36f, 0.34f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Set 0.25 off the turning axis and tilted, so the dish sweeps round the mast instead of
        // spinning on the spot.
        Props.Shape(radar, "Dish", MeshShape.Box, new Vector3(0f, 0.25f, 1.05f), new Vector3(1.6f, 0.08f, 0.7f), new Vector3(0.55f, 0.57f, 0.55f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
    }

    /// <summary>Green smoke rising at a level's spawn when it starts, gone after <see cref="SmokeSeconds"/>.</summary>
    private static void SpawnSmoke(GameObject levelRoot, Vector3 spawn, float spawnYawDegrees)
    {
        var smoke = levelRoot.Scene.CreateObject("Landing Smoke", levelRoot);
        // A few steps ahead and to the right of the soldier, so it marks the spot without hiding the view.
        var yaw = spawnYawDegrees * (MathF.PI / 180f);
        // Yaw 0 looks along +z and yaw 90 along +x; right is that direction a quarter turn on, so
        // yaw 0 gives +x.
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        // For a spawn at the origin with yaw 0 this comes to (3, 0.1, 6).
        smoke.Transform.Position = spawn + (ahead * 6f) + (right * 3f) + new Vector3(0f, 0.1f, 0f);
        var plume = smoke.AddComponent<ParticleEmitter>();
        plume.RatePerSecond = 8f;
        plume.BurstCount = 6;
        // Leaves headroom: 8 a second living at most 3.5 seconds is 28, and the burst of 6 makes
        // 34.
        plume.MaxParticles = 60;
        plume.SpreadDegrees = 20f;
        plume.MinSpeed = 0.8f;
        plume.MaxSpeed = 1.6f;
        plume.GravityModifier = -0.05f;
        plume.Drag = 0.5f;
        plume.MinLifetimeSeconds = 2f;
        plume.MaxLifetimeSeconds = 3.5f;
        plume.StartSize = 0.4f;
        plume.EndSize = 1.6f;
        plume.Additive = false;
        plume.StartColor = new Vector4(0.45f, 0.75f, 0.4f, 0.8f);
        // Alpha ends at 0, so each puff fades out rather than vanishing at the end of its life.
        plume.EndColor = new Vector4(0.6f, 0.7f, 0.6f, 0f);
        smoke.Add(new SelfDestroy { m_time = SmokeSeconds });
    }

    private static GameObject Lamp(GameObject parent, string name, Vector3 position, Vector4 colour, float min, float max)
    {
        var lamp = parent.Scene.CreateObject(name, parent);
        lamp.Transform.Position = position;
        var light = lamp.AddComponent<Light>();
        light.Color = colour;
        light.Range = 7f;
        // Starts at the top of the flicker range, so the brightness is already within bounds
        // before Lightflicker changes it.
        light.Intensity = max;
        lamp.Add(new Lightflicker { minFlickerIntensity = min, maxFlickerIntensity = max });
        // The material assigned afterwards replaces the one made from the shape's colour, so the
        // globe glows in the light's own colour.
        Props.Shape(lamp, "Glow", MeshShape.Sphere, Vector3.Zero, new Vector3(0.25f), new Vector3(1f, 0.8f, 0.45f), isStatic: false)
            .Material = new Material(colour, EmissiveStrength: 1f);
        return lamp;
    }

    /// <summary>A pivot whose own z axis points up, so <see cref="rotate.z"/> turns it about the vertical at a steady rate.</summary>
    private static GameObject Spinner(GameObject parent, string name, Vector3 position, float degreesPerSecond)
    {
        var pivot = parent.Scene.CreateObject(name, parent);
        pivot.Transform.Position = position;
        // The tilt is local, so the axis is vertical only while the parent itself stands upright.
        pivot.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        pivot.Add(new rotate { z = degreesPerSecond });
        return pivot;
    }
}
