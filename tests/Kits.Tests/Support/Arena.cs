using System.Numerics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Kits.Tests.Support;

/// <summary>Small test levels built from the kit's prefabs.</summary>
public static class Arena
{
    public static void Floor(Scene scene, float size = 120f) => ShooterPrefabs.Ground(scene, size);

    public static KillCounter Mission(Scene scene) => scene.CreateObject("Mission").AddComponent<KillCounter>();

    /// <summary>
    /// A yard with five riflemen ahead of the player, one patrolling, one behind a wall that the player
    /// must walk around to see, cover walls, a barrel and crates.
    /// </summary>
    public static void FiveEnemies(Scene scene, float difficulty)
    {
        Floor(scene);
        Mission(scene);
        ShooterPrefabs.Player(scene, new Vector3(0f, 0f, -22f), 0f);
        var level = scene.CreateObject("Level");
        ShooterPrefabs.CoverWall(level, "Cover A", new Vector3(-7f, 0f, 2f), 0f);
        ShooterPrefabs.CoverWall(level, "Cover B", new Vector3(8f, 0f, 8f), 0f);
        ShooterPrefabs.Wall(level, "Long Wall", new Vector3(14f, 0f, 22f), 0f, new Vector3(8f, 3f, 0.5f));
        ShooterPrefabs.ExplosiveBarrel(level, "Barrel", new Vector3(-3f, 0f, 12f));
        ShooterPrefabs.BreakableCrate(level, "Crate A", new Vector3(3f, 0f, -6f));
        ShooterPrefabs.BreakableCrate(level, "Crate B", new Vector3(-10f, 0f, 16f), 1.2f, 20f);

        var enemies = scene.CreateObject("Enemies");
        ShooterPrefabs.Enemy(enemies, "Enemy 1", new Vector3(-7f, 0f, 4f), 180f, difficulty);
        ShooterPrefabs.Enemy(enemies, "Enemy 2", new Vector3(6f, 0f, 12f), 200f, difficulty);
        var patrol = ShooterPrefabs.Enemy(enemies, "Enemy 3", new Vector3(0f, 0f, 20f), 90f, difficulty);
        patrol.PatrolPoints = [new Vector3(-6f, 0f, 20f), new Vector3(6f, 0f, 20f)];
        ShooterPrefabs.Enemy(enemies, "Enemy 4", new Vector3(-14f, 0f, 26f), 150f, difficulty);
        ShooterPrefabs.Enemy(enemies, "Enemy 5", new Vector3(14f, 0f, 25f), 180f, difficulty);
    }
}
