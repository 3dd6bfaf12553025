/*
 * Runs particle emitters and billboards inside a test host and checks their state after simulated
 * time has passed. Burst builds and starts a scene with one emitter, and each test adjusts that
 * emitter through the callback before the first frame. The tests then step the host and look the
 * components up in the scene.
 */
using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// The callback runs after the defaults are set, so a test overrides only what it needs. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static TestHost Burst(Action<ParticleEmitter>? configure = null)
    {
        var test = new TestHost(scene =>
        {
            var emitter = scene.CreateObject("Boom").AddComponent<ParticleEmitter>();
            emitter.BurstCount = 10;
            emitter.MinLifetimeSeconds = 0.5f;
            emitter.MaxLifetimeSeconds = 1f;
            configure?.Invoke(emitter);
        });
        test.Start();
        return test;
    }

    [Fact]
    public void Burst_particles_move_and_fade_then_die_after_their_lifetime()
    {
        using var test = Burst(e => e.MinLifetimeSeconds = e.MaxLifetimeSeconds = 1f);
        test.Step();
        var emitter = test.Scene.FindObjectOfType<ParticleEmitter>()!;
        Assert.Equal(10, emitter.AliveCount);
        var p = emitter.Particles[0];
        Assert.True(p.Position != Vector3.Zero, "particles should have moved");
        Assert.True(p.Color.W < 1f, "colour should run toward the end colour");

        // With every lifetime at 1 second, 0.9 seconds after the first frame is still inside it,
        // and 0.15 more is past it.
        test.Host.StepSeconds(0.9f);
        Assert.Equal(10, emitter.AliveCount);
        test.Host.StepSeconds(0.15f);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsAlive);
    }

    // Guards effects running on during pause: particles and billboards use scaled time.
    [Fact]
    public void Particles_and_billboards_freeze_at_time_scale_zero()
    {
        using var test = Burst(e => e.GameObject.Scene.CreateObject("Flash").AddComponent<Billboard>().LifetimeSeconds = 0.5f);
        test.Step();
        var emitter = test.Scene.FindObjectOfType<ParticleEmitter>()!;
        var flash = test.Scene.FindObjectOfType<Billboard>()!;
        var position = emitter.Particles[0].Position;
        test.Host.Time.TimeScale = 0f;

        // Five seconds is far beyond the longest lifetime in the scene, so anything that ignored
        // the time scale would be gone by now.
        test.Host.StepSeconds(5f);

        Assert.Equal(10, emitter.AliveCount);
        Assert.Equal(position, emitter.Particles[0].Position);
        Assert.True(flash.IsActiveAndEnabled);
        test.Host.Time.TimeScale = 1f;
        test.Host.StepSeconds(1.1f);
        Assert.Equal(0, emitter.AliveCount);
        // An expired billboard switches its object off instead of destroying it, so the lookup has
        // to include inactive objects.
        Assert.False(test.Scene.FindIncludingInactive("Flash")!.ActiveSelf);
    }

    [Fact]
    public void Steady_emission_respects_rate_and_pool_and_one_shot_destroys_itself()
    {
        using var test = Burst(e =>
        {
            e.BurstCount = 0;
            e.RatePerSecond = 60f;
            e.DurationSeconds = 0.5f;
            e.MaxParticles = 20;
            e.DestroyWhenFinished = true;
        });
        test.Host.StepSeconds(0.25f);
        var emitter = test.Scene.FindObjectOfType<ParticleEmitter>()!;
        // 60 per second for 0.25 seconds is 15 particles; 14 allows for rounding in the
        // accumulated time. The next quarter second would bring the total to 30, which the pool
        // caps at 20.
        Assert.InRange(emitter.AliveCount, 14, 15);
        test.Host.StepSeconds(0.25f);
        Assert.Equal(20, emitter.AliveCount);

        // Emission stops at 0.5 seconds and the last particle lives at most 1 second more, so 3
        // seconds leaves ample room.
        Assert.True(test.Host.StepUntil(() => emitter.IsDestroyed, maxSeconds: 3f));
        Assert.Null(test.Scene.FindIncludingInactive("Boom"));
    }
}
