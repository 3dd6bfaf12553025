/*
 * Assembles the player's tank from simple shapes in one call to Build and hands back its
 * controller. Fixed hull parts hang from the root, while nested pivots split the motion: the
 * turret under the root, the gun under the turret, the barrel under the gun. Track runs once for
 * each side and returns the wheels and dust emitter, which Build keeps until it creates TankTracks
 * near the end. Smoke makes the muzzle, exhaust and dust emitters from one shared recipe.
 * Components receive their transforms and emitters by reference, so the parts must exist before
 * the component that uses them.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using static FrontlineDelta.Kits.Tank.Models.ModelParts;

namespace FrontlineDelta.Kits.Tank.Models;

/// <summary>
/// The player's tank, facing +Z: an olive hull on two tracks with five road wheels a side, a turret that
/// turns, a gun that lifts, a barrel that recoils, exhaust and track dust; wired to its controls, hull
/// points, tracks and autopilot. The root carries the tag "Player" and the one collider.
/// </summary>
public static class PlayerTankModel
{
    public const string Name = "Player Tank";
    /// <summary>
    /// Sizes the drawn wheels and also gives TankTracks its rolling radius (0.72 / 2 = 0.36), so
    /// both follow a change here.
    /// </summary>
    public const float WheelDiameter = 0.72f;

    private static readonly Vector3 s_olive = new(0.34f, 0.39f, 0.22f);
    private static readonly Vector3 s_darkOlive = new(0.25f, 0.29f, 0.16f);
    private static readonly Vector3 s_track = new(0.12f, 0.12f, 0.11f);
    private static readonly Vector3 s_wheel = new(0.22f, 0.23f, 0.2f);
    private static readonly Vector3 s_steel = new(0.18f, 0.2f, 0.15f);

    public static TankController Build(Scene scene, Vector3 position, float yawDegrees)
    {
        var root = scene.CreateObject(Name);
        root.Tag = "Player";
        root.Layer = Layers.Vehicle;
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        var body = root.AddComponent<CharacterController>();
        body.Radius = 1.6f;
        body.Height = 3.2f;
        // Half the height puts the collider's bottom at the root's origin, so the position given
        // to Build is the point on the ground and part heights count up from there.
        body.Center = new Vector3(0f, 1.6f, 0f);
        body.StepOffset = 0.5f;

        Part(root, "Hull", MeshShape.Box, new Vector3(0f, 1.05f, 0f), new Vector3(2.5f, 0.85f, 5.2f), s_olive);
        Part(root, "Glacis", MeshShape.Box, new Vector3(0f, 1.05f, 2.75f), new Vector3(2.4f, 0.5f, 0.9f), s_darkOlive, new Vector3(-30f, 0f, 0f));
        Part(root, "Engine Deck", MeshShape.Box, new Vector3(0f, 1.52f, -1.7f), new Vector3(2.2f, 0.12f, 1.6f), s_darkOlive);
        // The offset 1.45 appears again as HalfTrackWidth below; change them together or the track
        // maths no longer matches the drawn tracks.
        var (left, leftDust) = Track(root, "Left", -1.45f);
        var (right, rightDust) = Track(root, "Right", 1.45f);

        var turret = Pivot(root, "Turret", new Vector3(0f, 1.48f, -0.2f));
        // Part turns shadows off, so this is the one piece of the tank that casts one. Its centre
        // is half its height (0.35 of 0.7) above the pivot, which rests its base on the hull top.
        Shadowed(Part(turret, "Turret Body", MeshShape.Box, new Vector3(0f, 0.35f, 0f), new Vector3(1.9f, 0.7f, 2.5f), s_olive));
        Part(turret, "Turret Bustle", MeshShape.Box, new Vector3(0f, 0.38f, -1.45f), new Vector3(1.6f, 0.55f, 0.5f), s_darkOlive);
        Part(turret, "Hatch", MeshShape.Cylinder, new Vector3(-0.4f, 0.78f, -0.3f), new Vector3(0.6f, 0.16f, 0.6f), s_darkOlive);
        Part(turret, "Antenna", MeshShape.Cylinder, new Vector3(0.6f, 1.5f, -1.2f), new Vector3(0.04f, 1.6f, 0.04f), s_steel);
        // Sits on the turret body's front face (half of 2.5 is 1.25), so lifting the gun hinges it
        // there.
        var gun = Pivot(turret, "Gun", new Vector3(0f, 0.38f, 1.25f));
        Part(gun, "Mantlet", MeshShape.Box, new Vector3(0f, 0f, 0.05f), new Vector3(0.8f, 0.5f, 0.35f), s_darkOlive);
        var barrel = Pivot(gun, "Barrel", Vector3.Zero);
        Tube(barrel, "Barrel Tube", new Vector3(0f, 0f, 1.7f), 0.2f, 3.2f, s_steel);
        Tube(barrel, "Muzzle Brake", new Vector3(0f, 0f, 3.35f), 0.3f, 0.3f, s_steel);
        // A child of the gun, not of the barrel: it follows turret and gun, but sliding the barrel
        // back does not move it. The brake ends at 3.35 + 0.15 = 3.5, so 3.6 is just clear of it.
        var muzzle = Pivot(gun, "Muzzle", new Vector3(0f, 0f, 3.6f));
        var flashObject = scene.CreateObject("Muzzle Flash", muzzle);
        var flashBoard = flashObject.Add(new Billboard { Size = new Vector2(1.8f, 1.8f), Color = new Vector4(1f, 0.8f, 0.4f, 1f), LifetimeSeconds = 0.08f });
        flashObject.SetActive(false);

        // The root holds two audio sources, so the controller is given this one by reference; a
        // lookup by type could not tell it from the engine's.
        var gunAudio = root.AddComponent<AudioSource>();
        gunAudio.PlayOnAwake = false;
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = TankSounds.Of(scene.Host).Engine;
        engine.Loop = true;
        engine.Volume = 0.35f;

        root.AddComponent<TankHealth>();
        var controller = root.Add(new TankController
        {
            Turret = turret.Transform,
            Gun = gun.Transform,
            Barrel = barrel.Transform,
            Muzzle = muzzle.Transform,
            GunAudio = gunAudio,
            MuzzleFlash = flashBoard,
            MuzzleSmoke = Smoke(muzzle, "Muzzle Smoke", 14, additive: false, new Vector4(0.55f, 0.52f, 0.48f, 0.7f), Vector3.UnitZ, 6f),
        });
        // A burst of 0 means the smoke comes from the steady rate alone. At 6 a second living at
        // most 1.6 seconds, about 10 puffs exist at once, well under the cap of 40.
        var exhaust = Smoke(Pivot(root, "Exhaust", new Vector3(0.7f, 1.6f, -2.5f)), "Exhaust Smoke", 0, additive: false, new Vector4(0.25f, 0.25f, 0.25f, 0.5f), new Vector3(0f, 1f, -0.6f), 1.5f);
        exhaust.RatePerSecond = 6f;
        exhaust.PlayOnAwake = true;
        root.Add(new TankTracks
        {
            LeftWheels = left,
            RightWheels = right,
            WheelRadius = WheelDiameter / 2f,
            HalfTrackWidth = 1.45f,
            Dust = [leftDust, rightDust],
            Exhaust = exhaust,
        });
        root.AddComponent<TankAutopilot>();
        return controller;
    }

    private static (Transform[] Wheels, ParticleEmitter Dust) Track(GameObject root, string side, float x)
    {
        Part(root, $"Track {side}", MeshShape.Box, new Vector3(x, 0.5f, 0f), new Vector3(0.62f, 0.85f, 5.7f), s_track);
        Part(root, $"Fender {side}", MeshShape.Box, new Vector3(x, 0.98f, 0f), new Vector3(0.7f, 0.08f, 5.9f), s_darkOlive);
        var wheels = new Transform[5];
        for (var i = 0; i < wheels.Length; i++)
        {
            // Spaces the wheels evenly from back to front: -2.1, -1.05, 0, 1.05, 2.1.
            var z = -2.1f + (i * 1.05f);
            // The sign of x pushes the wheel outward on either side, to -1.78 or 1.78. The track's
            // outer face is at 1.76, so the wheel stands 0.08 proud of it and stays visible.
            wheels[i] = Wheel(root, $"Wheel {side} {i + 1}", new Vector3(x + (MathF.Sign(x) * 0.33f), 0.42f, z), WheelDiameter, 0.12f, s_wheel).Transform;
            // A hub cap that turns with the wheel shows the wheel rolling.
            Part(wheels[i].GameObject, "Hub", MeshShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.5f, 0.04f, 0.12f), s_steel);
        }

        var dust = Smoke(Pivot(root, $"Dust {side}", new Vector3(x, 0.15f, -2.9f)), $"Dust {side} Cloud", 0, additive: false, new Vector4(0.6f, 0.52f, 0.4f, 0.45f), new Vector3(0f, 0.6f, -1f), 2f);
        return (wheels, dust);
    }

    /// <summary>
    /// Sets what the smokes share and leaves them silent on waking; a caller wanting steady smoke
    /// sets the rate and PlayOnAwake itself, as the exhaust does.
    /// </summary>
    private static ParticleEmitter Smoke(GameObject parent, string name, int burst, bool additive, Vector4 colour, Vector3 direction, float speed)
    {
        var emitter = parent.Scene.CreateObject(name, parent).AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.BurstCount = burst;
        emitter.MaxParticles = 40;
        emitter.Direction = direction;
        emitter.SpreadDegrees = 25f;
        emitter.MinSpeed = speed * 0.5f;
        emitter.MaxSpeed = speed;
        emitter.MinLifetimeSeconds = 0.8f;
        emitter.MaxLifetimeSeconds = 1.6f;
        emitter.StartSize = 0.5f;
        emitter.EndSize = 1.6f;
        emitter.Drag = 1.5f;
        emitter.GravityModifier = -0.05f;
        emitter.Additive = additive;
        emitter.StartColor = colour;
        // Keeps the colour and drops only the alpha, so a puff fades out as it grows instead of
        // vanishing at full strength.
        emitter.EndColor = colour with { W = 0f };
        return emitter;
    }
}
