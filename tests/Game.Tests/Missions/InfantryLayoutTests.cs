using System.Numerics;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Missions;

public class InfantryLayoutTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, InfantryLevels.All.Count)];

    // Guards the level design: the soldier starts out of sight of every enemy (no clear line from his eyes to any enemy's within their view distance).
    [Theory]
    [MemberData(nameof(Levels))]
    public void Soldier_starts_out_of_sight_of_every_enemy(int level)
    {
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetInt(ProgressKeys.InfantrySelected, level));
        var spawn = InfantryLevels.All[level].Spawn + new Vector3(0f, 1.65f, 0f);
        var physics = game.Host.Physics();
        var seen = new List<string>();
        foreach (var enemy in game.Test.Scene.FindObjectsOfType<EnemySoldier>())
        {
            var eye = enemy.EyePosition;
            if (Vector3.Distance(eye, spawn) < enemy.ViewDistance * 1.5f && !physics.Linecast(spawn, eye, out _, LayerMaskOfScenery(), QueryTriggerInteraction.Ignore))
            {
                seen.Add($"{enemy.GameObject.Name} at {enemy.Transform.Position}");
            }
        }

        Assert.Empty(seen);
    }

    // Guards the size the levels are built to: 60 m across at first, 100 m at the end, never shrinking.
    [Fact]
    public void Levels_grow_from_60_to_100_metres()
    {
        var sizes = InfantryLevels.All.Select(l => l.HalfSize * 2f).ToArray();
        Assert.Equal(60f, sizes[0]);
        Assert.Equal(100f, sizes[^1]);
        Assert.Equal(sizes.Order(), sizes);
    }

    private static int LayerMaskOfScenery() => Engine.Objects.LayerMask.Of(Engine.Objects.Layers.Default, Engine.Objects.Layers.Ground, Engine.Objects.Layers.Vehicle);
}
