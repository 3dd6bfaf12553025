using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Game.Actors;
using Rotations = FrontlineDelta.Engine.Mathematics.Rotations;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class SceneBehaviourTests
{
    private static TestHost Run(Action<Engine.Scenes.Scene> build, double frameSeconds = 1d / 60d)
    {
        var test = new TestHost(build);
        ((HeadlessBackend)test.Host.Backend).FixedDeltaSeconds = frameSeconds;
        test.Start();
        return test;
    }

    // Guards the wobble's amplitude: with both radii 0 the object stays exactly where it started.
    [Fact]
    public void Camera_shake_with_zero_radii_pins_the_object()
    {
        var start = new Vector3(1f, 2f, 3f);
        using var test = Run(scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = start;
            camera.Add(new CameraShake { bigRadius = 0f, smallRadius = 0f });
        });

        test.Step(90);

        Assert.Equal(start, test.Scene.Find("Camera")!.Transform.Position);
    }

    // Guards the wobble's shape: it stays within the two radii of the start, in the world's x–y plane.
    [Fact]
    public void Camera_shake_stays_within_its_radii_in_the_x_y_plane()
    {
        using var test = Run(scene => scene.CreateObject("Camera").Add(new CameraShake()));
        var camera = test.Scene.Find("Camera")!.GetComponent<CameraShake>()!;
        var moved = false;
        for (var i = 0; i < 300; i++)
        {
            test.Step();
            var offset = camera.Transform.Position;
            Assert.Equal(0f, offset.Z);
            Assert.InRange(MathF.Abs(offset.X), 0f, camera.bigRadius + camera.smallRadius);
            Assert.InRange(MathF.Abs(offset.Y), 0f, camera.bigRadius + camera.smallRadius);
            moved |= offset != Vector3.Zero;
        }

        Assert.True(moved);
    }

    // Guards the units of the spin: x (and y) are degrees per frame, z degrees per second.
    [Theory]
    [InlineData(1f, 0f, 60, 60f)]
    [InlineData(1f, 0f, 30, 30f)]
    [InlineData(0f, 60f, 60, 60f)]
    [InlineData(0f, 60f, 30, 60f)]
    public void Rotate_spins_x_per_frame_and_z_per_second(float x, float z, int framesPerSecond, float expectedDegrees)
    {
        using var test = Run(scene => scene.CreateObject("Prop").Add(new rotate { x = x, z = z }), 1d / framesPerSecond);
        var prop = test.Scene.Find("Prop")!.Transform;
        test.Step();
        var before = prop.Rotation;

        test.Step(framesPerSecond);

        Assert.Equal(expectedDegrees, Rotations.Angle(before, prop.Rotation), 1f);
    }

    // Guards the timed removal: 0 seconds removes the object at the end of its first frame.
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(1f, 30, false)]
    [InlineData(1f, 62, true)]
    public void Self_destroy_removes_the_object_after_its_time(float seconds, int frames, bool gone)
    {
        using var test = Run(scene => scene.CreateObject("Smoke").Add(new SelfDestroy { m_time = seconds }));

        test.Step(frames);

        Assert.Equal(gone, test.Scene.Find("Smoke") is null);
    }

    // Guards the walker's gravity: never accumulated, gravity × frame time² a frame (0.083 at 60 fps, twice as far per second at 30).
    [Theory]
    [InlineData(60, 300f / 3600f)]
    [InlineData(30, 300f / 900f)]
    public void Move_falls_gravity_times_frame_time_squared_per_frame(int framesPerSecond, float perFrame)
    {
        using var test = Run(scene =>
        {
            var walker = scene.CreateObject("Walker");
            walker.Transform.Position = new Vector3(0f, 50f, 0f);
            walker.AddComponent<CharacterController>();
            walker.AddComponent<Move>();
        }, 1d / framesPerSecond);
        var walker = test.Scene.Find("Walker")!.Transform;
        test.Step(2);
        var before = walker.Position.Y;

        test.Step(10);

        Assert.Equal(10f * perFrame, before - walker.Position.Y, 3);
    }

    // Guards the flicker's range: the light's intensity stays between the two values and does change.
    [Fact]
    public void Light_flicker_stays_between_its_intensities()
    {
        using var test = Run(scene =>
        {
            var lamp = scene.CreateObject("Lamp");
            lamp.AddComponent<Light>();
            lamp.Add(new Lightflicker { minFlickerIntensity = 0.5f, maxFlickerIntensity = 2.5f });
        });
        var light = test.Scene.Find("Lamp")!.GetComponent<Light>()!;
        var seen = new HashSet<float>();
        for (var i = 0; i < 240; i++)
        {
            test.Step();
            Assert.InRange(light.Intensity, 0.5f, 2.5f);
            seen.Add(light.Intensity);
        }

        Assert.True(seen.Count > 10, "the light does not flicker");
    }

    // Guards the trigger behaviours: "Goli" only for a collider tagged "Bullet"; any entry arms the edge-climb collider;
    // the runtime-hidden mesh keeps its collider.
    [Theory]
    [InlineData("Bullet", true)]
    [InlineData("Untagged", false)]
    public void Triggers_log_bullets_and_arm_the_edge_climb(string tag, bool logged)
    {
        using var test = Run(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.AddComponent<SphereCollider>().IsTrigger = true;
            zone.AddComponent<BulletTouched>();
            var climb = scene.CreateObject("Edge");
            var edge = climb.AddComponent<BoxCollider>();
            edge.Enabled = false;
            zone.Add(new EdgeClimbTriggerActivate { triggerToActivate = edge });
            var marker = zone.AddComponent<MeshRenderer>();
            marker.Shape = MeshShape.Sphere;
            zone.AddComponent<DisableMeshAtRuntime>();

            var shot = scene.CreateObject("Shot");
            shot.Tag = tag;
            shot.Transform.Position = new Vector3(0f, 0f, -5f);
            shot.AddComponent<SphereCollider>().Radius = 0.1f;
            shot.AddComponent<Rigidbody>().UseGravity = false;
        });
        test.Step();
        Assert.False(test.Scene.Find("Zone")!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(test.Scene.Find("Zone")!.GetComponent<SphereCollider>()!.Enabled);

        test.Scene.Find("Shot")!.Transform.Position = Vector3.Zero;
        test.Step(2);

        Assert.Equal(logged, test.LogSink.Contains(LogLevel.Information, BulletTouched.LogLine));
        Assert.True(test.Scene.Find("Edge")!.GetComponent<BoxCollider>()!.Enabled);
    }

    // Guards the noise source: values stay within about −1 … 1 and move from frame to frame.
    [Fact]
    public void Noise_stays_within_minus_one_and_one()
    {
        var noise = new Noise(2f, new Random(3));
        var values = Enumerable.Range(0, 600).Select(_ => noise.Next(1f / 60f)).ToList();

        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.True(values.Distinct().Count() > 100);
    }
}
