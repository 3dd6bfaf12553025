using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>A barrel that explodes when its hit points run out, hurting everything around it; then it is gone.</summary>
public class ExplosiveObject : Component, IDamageable
{
    public float HitPoints = 20f;
    public float Radius = 6f;
    public float Damage = 150f;
    public float Force = 12f;

    private float _fuse = -1f;

    public bool HasExploded { get; private set; }

    public event Action<ExplosiveObject>? Exploded;

    public void ApplyDamage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        if (HasExploded || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        HitPoints -= damage;
        if (HitPoints <= 0f)
        {
            Explode();
        }
    }

    /// <summary>Explodes after <paramref name="seconds"/> of scaled time (a neighbour's blast), unless already burning down faster.</summary>
    public void Ignite(float seconds)
    {
        if (!HasExploded && (_fuse < 0f || seconds < _fuse))
        {
            _fuse = seconds;
        }
    }

    public void Explode()
    {
        if (HasExploded || IsDestroyed)
        {
            return;
        }

        HasExploded = true;
        HitPoints = 0f;
        Blast.Detonate(this, Transform.Position, Radius, Damage, Force);
        Exploded?.Invoke(this);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (_fuse < 0f || HasExploded)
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
