/*
 * Flies one reusable missile from Launch to Burst. Launch places it, fills _life with the flight
 * time and activates the object; each Update then steers, moves forward and checks for a burst, in
 * that order. Burst empties _life and deactivates the object, which makes InFlight false until the
 * next Launch.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// A guided missile in flight: it turns toward its target (leading a moving one) at a limited rate,
/// bursts within <see cref="FuseMetres"/> of it, at the ground, or when its fuel runs out. A prop
/// itself: nothing can shoot it down. Its launcher reuses it.
/// </summary>
public class Missile : Component
{
    public float SpeedMetresPerSecond = 170f;
    public float TurnDegreesPerSecond = 50f;
    public float FuseMetres = 9f;
    public float Damage = 60f;
    /// <summary>
    /// At 170 m/s this gives a reach of about 1020 m along the flight path.
    /// </summary>
    public float FlightSeconds = 6f;

    public AircraftHealth? Target;
    public ParticleEmitter? Trail;

    private float _life;
    private AirWorld? _world;

    public bool InFlight => GameObject.ActiveSelf && _life > 0f;

    public void Launch(Vector3 position, Quaternion rotation, AircraftHealth? target)
    {
        Transform.SetPositionAndRotation(position, rotation);
        Target = target;
        _life = FlightSeconds;
        GameObject.SetActive(true);
        Trail?.Play();
    }

    protected override void Start() => _world = AirWorld.Of(Host);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || _life <= 0f)
        {
            return;
        }

        _life -= dt;
        // Without a live target the missile keeps its heading and flies straight on.
        if (Target is { IsDead: false, IsDestroyed: false } target)
        {
            var aim = target.Transform.Position;
            if (target.GetComponent<FlightController>() is { } flight)
            {
                var distance = Vector3.Distance(Transform.Position, aim);
                // Leads by the time needed to cover the present gap: at 340 m that is 2 s, so a
                // target doing 50 m/s is led by 100 m. Recomputing it each frame shrinks the error
                // as the gap closes.
                aim += flight.Velocity * (distance / SpeedMetresPerSecond);
            }

            var wanted = Rotations.LookRotation(aim - Transform.Position);
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, wanted, TurnDegreesPerSecond * dt);
        }

        Transform.Position += Transform.Forward * (SpeedMetresPerSecond * dt);
        var ground = _world?.Terrain.HeightAt(Transform.Position) ?? 0f;
        // Checked before ground and fuel, so a missile that reaches its target on its last step
        // still does damage.
        if (Target is { IsDead: false, IsDestroyed: false } near && Vector3.Distance(near.Transform.Position, Transform.Position) <= FuseMetres)
        {
            // Bursting first means the missile is already out of flight when the target's death
            // step runs.
            Burst();
            near.TakeDamage(new DamageInfo(Damage, new DamageSource(Transform, Transform.Position, IsPlayer: near.Side == AirSide.Enemy), Transform.Position, DamageKind.Missile) { Direction = Transform.Forward });
        }
        else if (Transform.Position.Y <= ground || _life <= 0f)
        {
            Burst();
        }
    }

    private void Burst()
    {
        _life = 0f;
        AirEffects.Of(GameObject.Scene)?.Explosion(Transform.Position, 0.6f);
        Trail?.Stop();
        GameObject.SetActive(false);
    }
}
