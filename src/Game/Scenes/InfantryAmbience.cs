using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Life in the infantry environments: flickering lamps and fires, spinning roof gear, and the smoke that marks a level's landing spot for a few seconds.</summary>
internal static class InfantryAmbience
{
    public const float SmokeSeconds = 8f;

    /// <summary>Lanterns at the mosque door and a turning roof vent.</summary>
    public static void DesertVillage(GameObject environment)
    {
        Lamp(environment, "Lantern West", new Vector3(-3.5f, 2.6f, 20.7f), new Vector4(1f, 0.72f, 0.4f, 1f), 0.6f, 1.8f);
        Lamp(environment, "Lantern East", new Vector3(3.5f, 2.6f, 20.7f), new Vector4(1f, 0.72f, 0.4f, 1f), 0.6f, 1.8f);
        var vent = Spinner(environment, "Roof Vent", new Vector3(20f, 5f, 18f), 160f);
        Props.Shape(vent, "Cowl", MeshShape.Cylinder, new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0.6f, 0.6f, 0.62f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var blade = Props.Shape(vent, $"Vane {i}", MeshShape.Box, new Vector3(0f, 0f, 0.45f), new Vector3(0.9f, 0.06f, 0.2f), new Vector3(0.5f, 0.5f, 0.52f), isStatic: false);
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 60f);
        }
    }

    /// <summary>A campfire by the west cabin and a radar dish turning on the watch bunker.</summary>
    public static void ForestOutpost(GameObject environment)
    {
        var fire = Lamp(environment, "Campfire", new Vector3(-17f, 0.4f, 1f), new Vector4(1f, 0.55f, 0.2f, 1f), 0.8f, 2.6f);
        Props.Shape(fire, "Logs", MeshShape.Box, new Vector3(0f, -0.3f, 0f), new Vector3(0.9f, 0.2f, 0.9f), new Vector3(0.3f, 0.2f, 0.12f), isStatic: false);
        var embers = fire.AddComponent<ParticleEmitter>();
        embers.RatePerSecond = 14f;
        embers.BurstCount = 0;
        embers.MaxParticles = 40;
        embers.SpreadDegrees = 15f;
        embers.MinSpeed = 0.6f;
        embers.MaxSpeed = 1.4f;
        embers.GravityModifier = -0.1f;
        embers.StartSize = 0.35f;
        embers.EndSize = 0.05f;
        var radar = Spinner(environment, "Radar", new Vector3(3f, 2.6f, 25f), 45f);
        Props.Shape(radar, "Mast", MeshShape.Cylinder, new Vector3(0f, 0f, 0.5f), new Vector3(0.12f, 1f, 0.12f), new Vector3(0.35f, 0.36f, 0.34f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Props.Shape(radar, "Dish", MeshShape.Box, new Vector3(0f, 0.25f, 1.05f), new Vector3(1.6f, 0.08f, 0.7f), new Vector3(0.55f, 0.57f, 0.55f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
    }

    /// <summary>Green smoke rising at a level's spawn when it starts, gone after <see cref="SmokeSeconds"/>.</summary>
    public static void SpawnSmoke(GameObject levelRoot, Vector3 spawn, float spawnYawDegrees)
    {
        var smoke = levelRoot.Scene.CreateObject("Landing Smoke", levelRoot);
        // A few steps ahead and to the right of the soldier, so it marks the spot without hiding the view.
        var yaw = spawnYawDegrees * (MathF.PI / 180f);
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        smoke.Transform.Position = spawn + (ahead * 6f) + (right * 3f) + new Vector3(0f, 0.1f, 0f);
        var plume = smoke.AddComponent<ParticleEmitter>();
        plume.RatePerSecond = 8f;
        plume.BurstCount = 6;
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
        light.Intensity = max;
        lamp.Add(new Lightflicker { minFlickerIntensity = min, maxFlickerIntensity = max });
        Props.Shape(lamp, "Glow", MeshShape.Sphere, Vector3.Zero, new Vector3(0.25f), new Vector3(1f, 0.8f, 0.45f), isStatic: false)
            .Material = new Material(colour, EmissiveStrength: 1f);
        return lamp;
    }

    /// <summary>A pivot whose own z axis points up, so <see cref="rotate.z"/> turns it about the vertical at a steady rate.</summary>
    private static GameObject Spinner(GameObject parent, string name, Vector3 position, float degreesPerSecond)
    {
        var pivot = parent.Scene.CreateObject(name, parent);
        pivot.Transform.Position = position;
        pivot.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        pivot.Add(new rotate { z = degreesPerSecond });
        return pivot;
    }
}
