using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private const float Skin = 0.02f;

    // Guards resting contact: a controller on the floor is grounded and neither sinks nor creeps.
    [Fact]
    public void Standing_controller_is_grounded_and_does_not_sink()
    {
        using var test = Play(scene => PhysicsScene.Player(scene, new Vector3(0f, 0.05f, 0f)).GameObject.AddComponent<Walker>());
        var player = Controller(test);

        test.Step(60);
        var settled = player.Transform.Position;
        test.Step(120);

        Assert.True(player.IsGrounded);
        Assert.InRange(settled.Y, 0f, Skin + 0.005f);
        RaycastTests.AssertClose(settled, player.Transform.Position, 1e-4f);
    }

    // Guards SimpleMove's own gravity: a dropped controller falls like a stone and lands on the floor.
    [Fact]
    public void Dropped_controller_falls_under_gravity_and_lands()
    {
        using var test = Play(scene => PhysicsScene.Player(scene, new Vector3(0f, 5f, 0f)).GameObject.AddComponent<Walker>());
        var player = Controller(test);
        var fastest = 0f;

        var landed = test.Host.StepUntil(() =>
        {
            fastest = MathF.Min(fastest, player.Velocity.Y);
            return player.IsGrounded;
        }, maxSeconds: 3f);

        Assert.True(landed);

        // Free fall from 5 m takes about 1.0 s and ends near 9.9 m/s.
        Assert.InRange(test.Host.Time.Time, 0.9f, 1.2f);
        Assert.InRange(fastest, -11f, -8.5f);
        test.Step(30);
        Assert.InRange(player.Transform.Position.Y, 0f, Skin + 0.005f);
        Assert.True(player.IsGrounded);
    }

    // Guards collide-and-slide: walking diagonally into a wall keeps the share of the motion along it.
    [Fact]
    public void Controller_walking_into_a_wall_slides_along_it()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
            PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(3f, 0f, 3f);
        });
        var player = Controller(test);
        var furthestX = 0f;

        for (var frame = 0; frame < 120; frame++)
        {
            test.Step();
            furthestX = MathF.Max(furthestX, player.Transform.Position.X);
        }

        var walker = player.GetComponent<Walker>()!;
        Assert.True(furthestX <= 1.5f, $"went into the wall to x = {furthestX}");
        Assert.InRange(player.Transform.Position.X, 1.4f, 1.5f);
        Assert.InRange(player.Transform.Position.Z, 5.5f, 6.1f);
        Assert.Equal(3f, player.Velocity.Z, 1);
        Assert.True((walker.SeenFlags & CollisionFlags.Sides) != 0);
        Assert.True(player.IsGrounded);
    }

    // Guards the step offset: ledges up to it are climbed, higher ones block.
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.0f, false)]
    public void Controller_climbs_only_steps_within_its_step_offset(float stepHeight, bool climbs)
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Step", new Vector3(0f, stepHeight / 2f, 4f), new Vector3(6f, stepHeight, 4f));
            PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 2f);
        });
        var player = Controller(test);

        test.Step(150);

        var position = player.Transform.Position;
        if (climbs)
        {
            Assert.True(position.Z > 3f, $"stopped at {position}");
            Assert.InRange(position.Y, stepHeight, stepHeight + Skin + 0.01f);
        }
        else
        {
            Assert.InRange(position.Z, 1.3f, 1.5f);
            Assert.InRange(position.Y, 0f, Skin + 0.005f);
        }

        Assert.True(player.IsGrounded);
    }

    // Guards the slope limit: gentle ramps are walked up, steep ones act as walls (the step offset must not cheat up them).
    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void Controller_walks_up_ramps_within_its_slope_limit(float degrees, bool climbs)
    {
        using var test = Play(scene =>
        {
            // Ramp surface rises towards +Z and meets the floor at z = 2.
            var angle = degrees * Rotations.Deg2Rad;
            var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
            var surfaceFoot = new Vector3(0f, 0f, 2f) + (new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle)) * 10f);
            PhysicsScene.Box(scene, "Ramp", surfaceFoot - (normal * 0.5f), new Vector3(6f, 1f, 20f), rotation: Rotations.Euler(-degrees, 0f, 0f));
            PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 2f);
        });
        var player = Controller(test);

        test.Step(180);

        var height = player.Transform.Position.Y;
        if (climbs)
        {
            Assert.True(height > 1f, $"only reached {player.Transform.Position}");
        }
        else
        {
            Assert.True(height < 0.35f, $"climbed to {player.Transform.Position}");
        }
    }

    // Guards crouching: a smaller Height and Center take effect at once and let the controller under a bar.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crouched_controller_passes_under_a_low_bar(bool crouch)
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Bar", new Vector3(0f, 2f, 3f), new Vector3(6f, 1f, 0.5f));
            var player = PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f));
            player.GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 2f);
        });
        var player = Controller(test);
        if (crouch)
        {
            player.Height = 1f;
            player.Center = new Vector3(0f, 0.5f, 0f);
        }

        test.Step(120);

        if (crouch)
        {
            Assert.True(player.Transform.Position.Z > 3.5f, $"stuck at {player.Transform.Position}");
        }
        else
        {
            Assert.InRange(player.Transform.Position.Z, 2f, 2.25f);
        }
    }

    // Guards the ignore rules: its own child colliders and triggers never block it.
    [Fact]
    public void Controller_ignores_its_own_children_and_triggers()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), trigger: true);
            var player = PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f));
            var gun = scene.CreateObject("Gun", player.Transform);
            gun.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0.4f);
            gun.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1f);
            player.GameObject.AddComponent<Walker>().Speed = new Vector3(0f, 0f, 2f);
        });
        var player = Controller(test);

        test.Step(120);

        Assert.True(player.Transform.Position.Z > 3.5f, $"stuck at {player.Transform.Position}");
    }

    // Guards the push-out: a box that appears inside the controller does not trap it in a wall.
    [Fact]
    public void Controller_placed_overlapping_a_box_is_pushed_out()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Crate", new Vector3(0.6f, 0.5f, 0f), Vector3.One);
            PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f)).GameObject.AddComponent<Walker>();
        });
        var player = Controller(test);

        test.Step(5);

        Assert.True(player.Transform.Position.X <= 0.1f - 0.5f + 0.001f, $"still overlapping at {player.Transform.Position}");
    }

    // Guards bad input: a NaN motion is dropped instead of poisoning the transform.
    [Fact]
    public void Move_with_NaN_motion_leaves_the_controller_in_place()
    {
        using var test = Play(scene => PhysicsScene.Player(scene, new Vector3(0f, Skin, 0f)).GameObject.AddComponent<Walker>().MotionPerFrame = new Vector3(float.NaN, 0f, 1f));
        var player = Controller(test);

        test.Step(3);

        RaycastTests.AssertClose(new Vector3(0f, Skin, 0f), player.Transform.Position, 0.01f);
    }

    private static CharacterController Controller(TestHost test) => test.Scene.Find("Player")!.GetComponent<CharacterController>()!;

    private static TestHost Play(Action<Scene> build)
    {
        var test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            build(scene);
        });
        test.Start();
        return test;
    }
}
