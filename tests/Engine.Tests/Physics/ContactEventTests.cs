using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    /// <summary>Each way a collider can pass through another: returns the names of the mover and of what it passes.</summary>
    private static readonly Dictionary<string, Func<Scene, (string Mover, string Passed)>> s_passes = new()
    {
        ["controller walks through a trigger"] = scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f), trigger: true);
            PhysicsScene.Player(scene, new Vector3(0f, 0.02f, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 3f);
            return ("Player", "Zone");
        },
        ["body falls through a trigger"] = scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 3f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
            PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 5f, 0f));
            return ("Crate", "Zone");
        },
        ["trigger is carried over a static post"] = scene =>
        {
            PhysicsScene.Box(scene, "Post", new Vector3(0f, 1f, 3f), new Vector3(0.5f, 2f, 0.5f));
            var probe = PhysicsScene.Sphere(scene, "Probe", new Vector3(0f, 1f, 0f), 0.5f, trigger: true);
            probe.AddComponent<Conveyor>().Velocity = new Vector3(0f, 0f, 3f);
            return ("Probe", "Post");
        },
    };

    public static TheoryData<string> Passes => [.. s_passes.Keys];

    // Guards pair tracking: one enter on the way in, one exit on the way out, heard on both sides.
    [Theory]
    [MemberData(nameof(Passes))]
    public void Passing_through_fires_one_enter_and_one_exit_on_both_objects(string pass)
    {
        (string Mover, string Passed) names = ("", "");
        using var test = Play(scene => names = s_passes[pass](scene));
        var moverLog = Log(test, names.Mover);
        var passedLog = Log(test, names.Passed);

        test.Step(150);

        Assert.Equal([$"enter:{names.Passed}", $"exit:{names.Passed}"], moverLog.Events.Where(IsTrigger));
        Assert.Equal([$"enter:{names.Mover}", $"exit:{names.Mover}"], passedLog.Events.Where(IsTrigger));
    }

    // Guards the exit on removal: destroying or disabling the one inside ends the overlap once.
    [Theory]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    [InlineData("deactivate")]
    public void Removing_the_one_inside_fires_one_exit(string removal)
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
            PhysicsScene.Player(scene, new Vector3(0f, 0.02f, 0f)).GameObject.AddComponent<Walker>();
        });
        var zoneLog = Log(test, "Zone");
        var player = test.Scene.Find("Player")!;
        test.Step(5);

        switch (removal)
        {
            case "destroy":
                Component.Destroy(player);
                break;
            case "disable collider":
                player.GetComponent<CharacterController>()!.Enabled = false;
                break;
            default:
                player.SetActive(false);
                break;
        }

        test.Step(10);

        Assert.Equal(["enter:Player", "exit:Player"], zoneLog.Events);
    }

    // Guards the quiet rule: level triggers resting on level geometry never fire.
    [Fact]
    public void Static_trigger_touching_static_geometry_stays_quiet()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 0.4f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
            PhysicsScene.Box(scene, "Wall", new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 2f));
        });

        test.Step(10);

        Assert.Empty(Log(test, "Zone").Events);
        Assert.Equal(0, test.Host.Physics().TriggerPairCount);
    }

    // Guards collision enter for bodies: a landing crate and the floor hear of it once, not every step it rests.
    [Fact]
    public void Landing_crate_fires_one_collision_enter_on_crate_and_floor()
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 2f, 0f)));
        var crateLog = Log(test, "Crate");
        var floorLog = Log(test, "Floor");

        test.Step(180);

        Assert.Equal(["collision:Floor"], crateLog.Events);
        Assert.Equal(["collision:Crate"], floorLog.Events);
    }

    // Guards controller contacts: the controller's hit handler hears every hit, the wall one collision enter.
    [Fact]
    public void Controller_running_into_a_wall_reports_hits_and_one_collision()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(4f, 3f, 1f));
            PhysicsScene.Player(scene, new Vector3(0f, 0.02f, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 3f);
        });
        var playerLog = Log(test, "Player");
        var wallLog = Log(test, "Wall");

        test.Step(60);

        Assert.Contains("hit:Wall", playerLog.Events);
        Assert.Equal(1, wallLog.Count("collision:Player"));
        Assert.Equal(1, playerLog.Count("collision:Wall"));
    }

    private static bool IsTrigger(string entry) => entry.StartsWith("enter:", StringComparison.Ordinal) || entry.StartsWith("exit:", StringComparison.Ordinal);

    private static EventLog Log(TestHost test, string name) => test.Scene.Find(name)!.GetComponent<EventLog>()!;

    /// <summary>A floor and the given objects, every one with an event log.</summary>
    private static TestHost Play(Action<Scene> build)
    {
        var test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            build(scene);
            foreach (var obj in scene.Objects)
            {
                obj.AddComponent<EventLog>();
            }
        });
        test.Start();
        return test;
    }
}
