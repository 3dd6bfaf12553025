namespace FrontlineDelta.Kits.Tank.Models;

/// <summary>What a tank level's target is; bunkers, guns and tanks shoot back, trucks do not.</summary>
public enum TargetKind
{
    Bunker,
    Truck,
    Gun,
    Tank,
}
