using System.Numerics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Kits.Tests.Support;

/// <summary>Small test levels built from the kit's prefabs.</summary>
public static class Arena
{
    public static void Floor(Scene scene, float size = 120f) => ShooterPrefabs.Ground(scene, size);

    public static KillCounter Mission(Scene scene) => scene.CreateObject("Mission").AddComponent<KillCounter>();
}
