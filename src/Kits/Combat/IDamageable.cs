namespace FrontlineDelta.Kits.Combat;

/// <summary>Something that can be hurt. <see cref="DamagePath"/> hands it every blow; its "Damage" or "ApplyDamage" message routes here too.</summary>
public interface IDamageable
{
    void TakeDamage(in DamageInfo damage);
}
