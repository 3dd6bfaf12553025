using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Hit points of a destructible aircraft or gun. The death step runs once: the explosion and the
/// falling wreck, the object's removal, the death handlers on the object, and last, for an enemy, the
/// report to the running air mission. Every destructible enemy reports, so only the mission's counted
/// enemies and the player's aircraft carry one.
/// </summary>
public class AircraftHealth : Component, IDamageable
{
    public AirSide Side = AirSide.Enemy;
    public float MaxHitPoints = 100f;
    public float HitPoints = 100f;

    /// <summary>Shots passing this close to the object's position hit it, metres.</summary>
    public float HitRadius = 6f;

    /// <summary>The visible model; it leaves as a wreck when the object dies.</summary>
    public GameObject? Model;

    /// <summary>Shown while the hit points are below <see cref="SmokeBelow"/> of the maximum.</summary>
    public ParticleEmitter? DamageSmoke;
    public float SmokeBelow = 0.6f;

    /// <summary>Guns stay where they stand when destroyed; aircraft fall.</summary>
    public bool Grounded;

    private AirWorld? _world;

    public bool IsDead { get; private set; }

    public float Fraction => MaxHitPoints > 0f ? Math.Clamp(HitPoints / MaxHitPoints, 0f, 1f) : 0f;

    /// <summary>Damage from a hit; the hit that brings the points to 0 runs the death step.</summary>
    public void ApplyDamage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        if (IsDead || !(damage > 0f))
        {
            return;
        }

        HitPoints -= damage;
        if (HitPoints <= 0f)
        {
            HitPoints = 0f;
            Die();
            return;
        }

        if (DamageSmoke is not null && !DamageSmoke.IsEmitting && Fraction < SmokeBelow)
        {
            DamageSmoke.Play();
        }
    }

    /// <summary>Destroys the object at once, whatever its hit points (a crash into the ground).</summary>
    public void Die()
    {
        if (IsDead)
        {
            return;
        }

        IsDead = true;
        HitPoints = 0f;
        var velocity = GetComponent<FlightController>() is { } flight ? Transform.Forward * flight.Speed : default;
        AirEffects.Of(GameObject.Scene)?.Explosion(Transform.Position, Grounded ? 1f : 1.4f);
        if (Model is not null)
        {
            Wreck.From(Model, velocity, Grounded, DamageSmoke);
        }

        Destroy(GameObject);
        foreach (var component in GameObject.Components)
        {
            if (component is IAircraftDeathHandler handler)
            {
                handler.OnAircraftDestroyed();
            }
        }

        // Only enemies count toward the level's total; the player's loss is the mission's game-over step.
        if (Side == AirSide.Enemy)
        {
            AirMission.Current?.KilledCountCheck();
        }
    }

    protected override void Awake() => _world = AirWorld.Of(Host);

    protected override void OnEnable() => _world?.Add(this);

    protected override void OnDisable() => _world?.Remove(this);
}
