using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>A spot behind cover that enemies run to when pressed; one enemy holds it at a time.</summary>
public class CoverPoint : Component
{
    public EnemySoldier? Occupant;

    protected override void OnEnable() => ShooterWorld.Of(Host).Add(this);

    protected override void OnDisable()
    {
        ShooterWorld.Of(Host).Remove(this);
        Occupant = null;
    }
}
