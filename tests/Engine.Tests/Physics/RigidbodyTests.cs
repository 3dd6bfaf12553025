using System.Numerics;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    // Guards contact resolution: a dropped crate lands on the floor, comes to rest and does not sink.
    [Fact]
    public void Dropped_crate_lands_and_rests_on_the_floor()
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 4f, 0f)));
        var crate = Body(test, "Crate");

        test.Step(180);
        var rested = crate.Position;
        test.Step(180);

        Assert.InRange(rested.Y, 0.49f, 0.51f);
        Assert.InRange(crate.Position.Y, 0.49f, 0.51f);
        Assert.True(crate.Velocity.Length() < 0.1f, $"still moving at {crate.Velocity}");
    }

    // Guards body-on-body contacts: a stack of three crates settles and stays stacked.
    [Fact]
    public void Stacked_crates_stay_stacked()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Crate(scene, "Low", new Vector3(0f, 0.5f, 0f));
            PhysicsScene.Crate(scene, "High", new Vector3(0.2f, 1.7f, 0f));
            PhysicsScene.Crate(scene, "Top", new Vector3(-0.1f, 2.9f, 0.1f));
        });

        test.Step(300);

        Assert.InRange(Body(test, "Low").Position.Y, 0.49f, 0.51f);
        Assert.InRange(Body(test, "High").Position.Y, 1.48f, 1.51f);
        Assert.InRange(Body(test, "Top").Position.Y, 2.47f, 2.51f);
        RaycastTests.AssertClose(new Vector3(-0.1f, 0f, 0.1f), Body(test, "Top").Position with { Y = 0f }, 0.01f);
    }

    // Guards the fixed step at time scale 0: nothing moves, not even with speed and gravity, and it resumes after.
    [Fact]
    public void Bodies_and_controllers_stand_still_at_time_scale_zero()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 4f, 0f));
            PhysicsScene.Player(scene, new Vector3(3f, 4f, 0f)).GameObject.AddComponent<Walker>().Speed = new Vector3(2f, 0f, 0f);
        });
        var crate = Body(test, "Crate");
        var player = test.Scene.Find("Player")!.Transform;
        crate.Velocity = new Vector3(5f, 0f, 0f);
        test.Host.Time.TimeScale = 0f;

        test.Step(60);

        RaycastTests.AssertClose(new Vector3(0f, 4f, 0f), crate.Position, 1e-6f);
        RaycastTests.AssertClose(new Vector3(3f, 4f, 0f), player.Position, 1e-6f);
        test.Host.Time.TimeScale = 1f;
        test.Step(10);
        Assert.True(crate.Position.X > 0.5f && crate.Position.Y < 4f);
        Assert.True(player.Position.Y < 4f);
    }

    // Guards the linear falloff and the radius cut-off of explosion impulses.
    [Theory]
    [InlineData(1f, 8f)]
    [InlineData(4f, 2f)]
    [InlineData(6f, 0f)]
    public void Explosion_impulse_falls_off_with_distance_and_stops_at_the_radius(float distance, float expectedSpeed)
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(distance, 5f, 0f), mass: 2f));
        var crate = Body(test, "Crate");

        crate.AddExplosionForce(20f, new Vector3(0f, 5f, 0f), 5f, 0f, ForceMode.Impulse);

        RaycastTests.AssertClose(new Vector3(expectedSpeed, 0f, 0f), crate.Velocity);
    }

    // Guards the blast as the game uses it: a crate near the charge flies off upwards, one outside the radius stays.
    [Fact]
    public void Explosion_blows_away_a_nearby_crate_and_not_a_distant_one()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Crate(scene, "Near", new Vector3(2f, 0.5f, 0f));
            PhysicsScene.Crate(scene, "Far", new Vector3(-8f, 0.5f, 0f));
        });
        test.Step(30);
        var near = Body(test, "Near");
        var far = Body(test, "Far");
        var farStart = far.Position;

        foreach (var body in new[] { near, far })
        {
            body.AddExplosionForce(10f * body.Mass, Vector3.Zero, 5f, 3f, ForceMode.Impulse);
        }

        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"pushed {near.Velocity}");
        test.Step(60);
        Assert.True(near.Position.X > 3f, $"only reached {near.Position}");
        RaycastTests.AssertClose(farStart, far.Position, 0.01f);
    }

    public static TheoryData<ForceMode, float> Modes => new()
    {
        { ForceMode.Force, 0.5f },
        { ForceMode.Acceleration, 1f },
        { ForceMode.Impulse, 5f },
        { ForceMode.VelocityChange, 10f },
    };

    // Guards how each force mode reads mass and time: 10 units on a 2 kg body over a 0.1 s step.
    [Theory]
    [MemberData(nameof(Modes))]
    public void AddForce_honours_the_force_mode(ForceMode mode, float expectedSpeed)
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 10f, 0f), mass: 2f));
        var crate = Body(test, "Crate");
        crate.UseGravity = false;

        crate.AddForce(new Vector3(10f, 0f, 0f), mode);
        test.Host.Physics().Simulate(0.1f);

        Assert.Equal(expectedSpeed, crate.Velocity.X, 3);
    }

    // Guards kinematic bodies: forces are ignored and MovePosition places them at the next step.
    [Fact]
    public void Kinematic_body_ignores_forces_and_follows_MovePosition()
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 3f, 0f)));
        var crate = Body(test, "Crate");
        crate.IsKinematic = true;

        crate.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);
        crate.MovePosition(new Vector3(1f, 3f, 1f));
        test.Host.Physics().Simulate(0.02f);

        RaycastTests.AssertClose(new Vector3(1f, 3f, 1f), crate.Position, 1e-5f);
        Assert.Equal(Vector3.Zero, crate.Velocity);
    }

    // Guards sub-stepping: a fast small ball stops at a thin wall instead of passing through it.
    [Fact]
    public void Fast_ball_does_not_pass_through_a_thin_wall()
    {
        using var test = Play(scene =>
        {
            PhysicsScene.Box(scene, "Wall", new Vector3(0f, 2f, 5f), new Vector3(4f, 4f, 0.1f));
            var ball = PhysicsScene.Sphere(scene, "Ball", new Vector3(0f, 2f, 0f), 0.1f);
            var body = ball.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 80f);
        });
        var ball = Body(test, "Ball");

        test.Step(30);

        Assert.True(ball.Position.Z < 5f, $"passed through to {ball.Position}");
    }

    // Guards friction: a crate shoved along the floor slides a little and stops.
    [Fact]
    public void Shoved_crate_slides_and_stops()
    {
        using var test = Play(scene => PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 0.5f, 0f)));
        var crate = Body(test, "Crate");
        test.Step(10);

        crate.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        test.Step(180);

        Assert.InRange(crate.Position.X, 1f, 4f);
        Assert.True(crate.Velocity.Length() < 0.1f, $"still moving at {crate.Velocity}");
    }

    private static Rigidbody Body(TestHost test, string name) => test.Scene.Find(name)!.GetComponent<Rigidbody>()!;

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
