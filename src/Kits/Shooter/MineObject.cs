using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// A plain land mine: blows up when shot, when a nearby blast reaches it, or when a soldier (player or
/// enemy) steps into its trigger. The game derives its own mines from it: damage, arming by a
/// neighbour's blast, the trigger and the explosion itself can all be overridden.
/// </summary>
public class MineObject : Component, ITriggerHandler, IDamageable
{
    public float Radius = 5f;
    public float Damage = 120f;
    public float Force = 10f;

    private float _fuse = -1f;

    public bool HasDetonated { get; private set; }

    public event Action<MineObject>? Detonated;

    // Through the overridable message entry, which a mine that goes off its own way replaces.
    public void TakeDamage(in DamageInfo damage) => ApplyDamage(damage.Amount);

    public virtual void ApplyDamage(float damage)
    {
        if (float.IsFinite(damage) && damage > 0f)
        {
            Explode();
        }
    }

    /// <summary>Goes off after <paramref name="seconds"/> of scaled time; a neighbour's blast calls it.</summary>
    public virtual void Arm(float seconds)
    {
        if (!HasDetonated && (_fuse < 0f || seconds < _fuse))
        {
            _fuse = seconds;
        }
    }

    public virtual void Explode()
    {
        if (HasDetonated || IsDestroyed)
        {
            return;
        }

        HasDetonated = true;
        Blast.Detonate(this, Transform.Position, Radius, Damage, Force);
        Detonated?.Invoke(this);
        Destroy(GameObject);
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.Layer is Layers.Player or Layers.Enemy or Layers.EnemyCarrier)
        {
            Arm(0.05f);
        }
    }

    protected override void Update()
    {
        if (_fuse < 0f || HasDetonated)
        {
            return;
        }

        _fuse -= Time.DeltaTime;
        if (_fuse <= 0f)
        {
            Explode();
        }
    }
}
