using System.Numerics;
using FrontlineDelta.Engine.Messaging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Delivers a hit to the first damage receiver on the struck object, in a fixed order; anything else
/// that wants to be hurt (the game's own charges) gets the message "ApplyDamage" with the amount.
/// </summary>
public static class DamageDispatch
{
    /// <summary>Returns whether something on <paramref name="target"/> took the damage.</summary>
    public static bool Apply(GameObject target, float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (target.TryGetComponent<BodyPartDamage>(out var part))
        {
            part.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
            return true;
        }

        if (target.TryGetComponent<CharacterDamage>(out var character))
        {
            character.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
            return true;
        }

        if (target.TryGetComponent<BreakableObject>(out var breakable))
        {
            breakable.ApplyDamage(damage);
            return true;
        }

        if (target.TryGetComponent<ExplosiveObject>(out var explosive))
        {
            explosive.ApplyDamage(damage);
            return true;
        }

        if (target.TryGetComponent<FallingFruit>(out var fruit))
        {
            fruit.ApplyDamage(damage);
            return true;
        }

        if (target.TryGetComponent<MineObject>(out var mine))
        {
            mine.ApplyDamage(damage);
            return true;
        }

        if (target.TryGetComponent<FpsPlayer>(out var player))
        {
            player.ApplyDamage(damage, attacker, melee: false);
            return true;
        }

        // Most stray shots land on ground and walls: asking first keeps them from boxing the damage for nobody.
        if (!MessageDispatcher.HasReceiver(target, ApplyDamageMessage))
        {
            return false;
        }

        var host = target.Scene.Host;
        return MessageDispatcher.Send(target, ApplyDamageMessage, damage, hasArgument: true, host.Log, host.ReportException);
    }

    public const string ApplyDamageMessage = "ApplyDamage";

    /// <summary>Finds, while the level loads, which kinds of object take the message, so no shot of the fight has to.</summary>
    public static void Prepare(Scene scene) => MessageDispatcher.Prepare(scene, ApplyDamageMessage);

    /// <summary>Whether a hit on this object lands on flesh (no bullet hole).</summary>
    public static bool IsCharacter(GameObject target) =>
        target.TryGetComponent<BodyPartDamage>(out _) || target.TryGetComponent<CharacterDamage>(out _) || target.TryGetComponent<FpsPlayer>(out _);
}
