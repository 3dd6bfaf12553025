using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Kits.Tests.Tank;

/// <summary>A firing range for the tank kit: flat ground, the effects, and a receiver that records every report.</summary>
internal static class TankRange
{
    public static HitRecorder Prepare(Scene scene)
    {
        ShooterPrefabs.Ground(scene, 300f);
        scene.CreateObject("Tank Effects").AddComponent<TankEffects>();
        return scene.CreateObject("Mission").AddComponent<HitRecorder>();
    }

    /// <summary>A box target: tagged "Cube" (or not) with its collider on the same object.</summary>
    public static GameObject Box(Scene scene, string name, Vector3 position, bool tagged = true, GameObject? parent = null)
    {
        var box = parent is null ? scene.CreateObject(name) : scene.CreateObject(name, parent);
        if (tagged)
        {
            box.Tag = TankHitReport.TargetTag;
        }

        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(3f, 2f, 3f);
        collider.Center = new Vector3(0f, 1f, 0f);
        return box;
    }
}

/// <summary>Stands in for the mission: registers itself and records the hit flag on every report.</summary>
internal sealed class HitRecorder : Component, ITargetHitReceiver
{
    public List<bool> Reports { get; } = [];

    public void KilledCountCheck()
    {
        Reports.Add(TankHitReport.Shooted.Value);
        TankHitReport.Shooted.Value = false;
    }

    protected override void Awake() => TankHitReport.Receiver.Value = this;
}
