namespace FrontlineDelta.Kits.Combat;

/// <summary>What dealt a blow: receivers that care (how a body falls, which sound plays) read it.</summary>
public enum DamageKind
{
    Bullet,
    Melee,
    Blast,
    Shell,
    Missile,

    /// <summary>An amount that came by the "Damage" or "ApplyDamage" message, with nothing else known.</summary>
    Message,
}
