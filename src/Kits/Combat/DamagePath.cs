using FrontlineDelta.Engine.Messaging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Combat;

/// <summary>
/// The one way a blow reaches what it hurts. A receiver takes the <see cref="DamageInfo"/> itself; anything wired
/// by message instead still gets its "ApplyDamage" or "Damage" message with the amount.
/// </summary>
public static class DamagePath
{
    public const string ApplyDamageMessage = "ApplyDamage";
    public const string DamageMessage = "Damage";

    /// <summary>
    /// The blow lands on <paramref name="target"/> alone: its receiver takes it, or, when it has none, whatever on it
    /// answers "ApplyDamage" gets the amount. Returns whether anything took it.
    /// </summary>
    public static bool Deal(GameObject target, in DamageInfo damage)
    {
        if (target.TryGetComponent<IDamageable>(out var receiver))
        {
            receiver.TakeDamage(damage);
            return true;
        }

        // Most stray shots land on ground and walls: asking first keeps them from boxing the damage for nobody.
        if (!MessageDispatcher.HasReceiver(target, ApplyDamageMessage))
        {
            return false;
        }

        var host = target.Scene.Host;
        return MessageDispatcher.Send(target, ApplyDamageMessage, damage.Amount, hasArgument: true, host.Log, host.ReportException);
    }

    /// <summary>
    /// The blow goes to everything that answers "Damage" on <paramref name="struck"/> and on each of its parents, as a
    /// "Damage" message sent upwards would: a receiver takes the record, anything else the message with the amount.
    /// </summary>
    public static void DealUpwards(GameObject struck, in DamageInfo damage)
    {
        var host = struck.Scene.Host;
        object? amount = null;
        for (var t = struck.Transform; t is not null; t = t.Parent)
        {
            var target = t.GameObject;
            if (target.IsDestroyed || !target.ActiveInHierarchy)
            {
                continue;
            }

            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!MessageDispatcher.HasReceiver(component, DamageMessage))
                {
                    continue;
                }

                if (component is IDamageable receiver)
                {
                    receiver.TakeDamage(damage);
                }
                else
                {
                    MessageDispatcher.Send(component, DamageMessage, amount ??= damage.Amount, hasArgument: true, host.Log, host.ReportException);
                }
            }
        }
    }

    /// <summary>Finds, while the level loads, which kinds of object take the messages, so no shot of the fight has to.</summary>
    public static void Prepare(Scene scene)
    {
        MessageDispatcher.Prepare(scene, ApplyDamageMessage);
        MessageDispatcher.Prepare(scene, DamageMessage);
    }
}
