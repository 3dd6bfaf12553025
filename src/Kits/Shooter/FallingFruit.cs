/*
 * Lets a hanging fruit fall on its first valid hit: IsFalling latches before the body is set up,
 * so later hits, like zero, negative or non-finite damage, do nothing and Dropped fires at most
 * once.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>Fruit hanging in a tree: the first hit lets gravity have it.</summary>
public class FallingFruit : Component
{
    public bool IsFalling { get; private set; }

    public event Action<FallingFruit>? Dropped;

    public void ApplyDamage(float damage)
    {
        if (IsFalling || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        IsFalling = true;
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Mass = 0.3f;
        Dropped?.Invoke(this);
    }
}
