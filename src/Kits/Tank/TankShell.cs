using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The player's shell. Creating one clears the hit flag. Whatever it strikes, it explodes; if the
/// object struck carries the target tag, the shell sets the flag, destroys that object and reports to
/// the mission. Nothing else in the game destroys a target.
/// </summary>
public class TankShell : Component, ICollisionHandler
{
    public float LifetimeSeconds = 4f;

    /// <summary>The tank that fired it: told about every target it destroys (for the hit marker).</summary>
    public TankController? Shooter;

    private bool _exploded;

    public void OnCollisionEnter(Collision collision)
    {
        // Two contacts in one step must not make two explosions or two kills.
        if (_exploded)
        {
            return;
        }

        _exploded = true;
        var hit = collision.GameObject;
        var effects = TankEffects.Find(GameObject.Scene);
        effects?.Explosion(collision.ContactPoint);
        if (hit.CompareTag(TankHitReport.TargetTag) && !hit.IsDestroyed && hit.ActiveInHierarchy)
        {
            TankHitReport.Shooted.Value = true;
            effects?.Wreck(hit.Transform.Position, TargetSize(collision.Collider));
            // Deactivated at once so a second shell in the same frame cannot strike it again.
            hit.SetActive(false);
            Destroy(hit);
            Shooter?.ReportTargetDestroyed();
            TankHitReport.Receiver.Value?.KilledCountCheck();
        }
        else
        {
            effects?.Sparks(collision.ContactPoint, collision.Normal);
        }

        Destroy(GameObject);
    }

    protected override void Awake() => TankHitReport.Shooted.Value = false;

    protected override void Start() => Destroy(GameObject, LifetimeSeconds);

    private static float TargetSize(Collider collider)
    {
        var extent = collider.Bounds.Size;
        return MathF.Max(extent.X, extent.Z);
    }
}
