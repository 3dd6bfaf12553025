using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The emplacements' shell: it damages the player's tank and explodes on anything else. It never
/// touches the mission's count or its hit flag, and never destroys what it strikes.
/// </summary>
public class EnemyShell : Component, ICollisionHandler
{
    public float Damage = 10f;
    public float LifetimeSeconds = 4f;

    private bool _exploded;

    public void OnCollisionEnter(Collision collision)
    {
        if (_exploded)
        {
            return;
        }

        _exploded = true;
        var effects = TankEffects.Find(GameObject.Scene);
        var health = collision.GameObject.GetComponentInParent<TankHealth>();
        if (health is not null)
        {
            effects?.ArmourHit(collision.ContactPoint, collision.Normal);
            health.TakeDamage(new DamageInfo(Damage, new DamageSource(Transform, Transform.Position, IsPlayer: false), collision.ContactPoint, DamageKind.Shell));
        }
        else
        {
            effects?.Explosion(collision.ContactPoint, small: true);
        }

        Destroy(GameObject);
    }

    protected override void Start() => Destroy(GameObject, LifetimeSeconds);
}
