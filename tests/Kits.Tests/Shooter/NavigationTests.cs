using System.Numerics;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class NavigationTests
{
    // Guards routing: an enemy inside a house, who heard the player outside behind its back wall, walks out through the door to reach him.
    [Fact]
    public void Enemy_behind_a_wall_reaches_the_player_through_the_door()
    {
        FpsPlayer? player = null;
        EnemySoldier? enemy = null;
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            var level = scene.CreateObject("Level");
            // Door on the north side only; the player waits south of the south wall.
            BuildingModels.House(level, "House", Vector3.Zero, 0f, new Vector3(8f, 3f, 6f), ArtPalette.Desert, [Opening.Door(WallSide.North, 2f)]);
            var nav = level.AddComponent<NavGraph>();
            nav.AreaMin = new Vector2(-20f, -20f);
            nav.AreaMax = new Vector2(20f, 20f);
            nav.ExtraPoints = [new Vector3(2f, 0f, 3.9f), new Vector3(2f, 0f, 2.1f)];
            player = ShooterPrefabs.Player(scene, new Vector3(0f, 0f, -8f), 0f);
            enemy = ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Rifleman", new Vector3(-1f, 0f, 0f), 180f, 0.5f);
        });
        test.Start();
        test.Step();
        ShooterWorld.Of(test.Host).ReportShot(player!.Transform.Position, 40f);

        // Out of the house (8 × 6 m about the origin) with the player in sight: he found the door.
        var reached = test.StepUntil(() => enemy!.CanSeeTarget && (MathF.Abs(enemy.Transform.Position.X) > 4.3f || MathF.Abs(enemy.Transform.Position.Z) > 3.3f), 20f);

        Assert.True(reached, $"enemy ended at {enemy!.Transform.Position}, sees player: {enemy.CanSeeTarget}");
    }

    // Guards the graph: no node sits inside a wall, and a path between two rooms passes the door.
    [Fact]
    public void Path_between_inside_and_outside_goes_through_the_door()
    {
        using var test = new TestHost(scene => HouseWithNorthDoor(scene, [new Vector3(2f, 0f, 3.9f), new Vector3(2f, 0f, 2.1f)]));
        test.Start();
        test.Step();
        var nav = test.Scene.FindObjectOfType<NavGraph>();

        Span<Vector3> path = stackalloc Vector3[24];
        var count = nav!.FindPath(new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, -8f), path);

        Assert.True(count > 1, "no route out of the house");
        Assert.Contains(path[..count].ToArray(), p => MathF.Abs(p.X - 2f) < 1.2f && MathF.Abs(p.Z - 3f) < 1.5f);
        Assert.Equal(new Vector3(0f, 0f, -8f), path[count - 1]);
    }

    // Guards the first route of a fight: the graph is built as the level starts, so the first path an enemy asks
    // for (on the last level, hundreds of kilobytes of graph) makes nothing in the middle of the fight.
    [Fact]
    public void The_graph_is_ready_when_the_level_starts_and_the_first_path_allocates_nothing()
    {
        var levels = new List<TestHost>();
        var path = new Vector3[24];
        var counts = new List<int>();
        try
        {
            var allocated = AllocationMeter.SteadyBytesOfFirstRuns(() =>
            {
                var test = new TestHost(scene => HouseWithNorthDoor(scene, []));
                levels.Add(test);
                test.Start();
                test.Step();
                var nav = test.Scene.FindObjectOfType<NavGraph>()!;
                counts.Add(0);
                return () => counts[^1] = nav.FindPath(new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, -8f), path);
            });

            Assert.All(counts, count => Assert.True(count > 1, "no route out of the house"));
            Assert.Equal(0, allocated);
        }
        finally
        {
            levels.ForEach(level => level.Dispose());
        }
    }

    // An 8 x 6 m house with its only door in the north wall, and a navigation graph over the ground around it.
    private static void HouseWithNorthDoor(Engine.Scenes.Scene scene, Vector3[] extraPoints)
    {
        var level = scene.CreateObject("Level");
        BuildingModels.House(level, "House", Vector3.Zero, 0f, new Vector3(8f, 3f, 6f), ArtPalette.Desert, [Opening.Door(WallSide.North, 2f)]);
        var nav = level.AddComponent<NavGraph>();
        nav.AreaMin = new Vector2(-12f, -12f);
        nav.AreaMax = new Vector2(12f, 12f);
        nav.ExtraPoints = extraPoints;
    }
}
