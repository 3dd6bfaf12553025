namespace FrontlineDelta.Kits.Air;

/// <summary>Which side a destructible fights for; shots only hurt the other side.</summary>
public enum AirSide
{
    Player,
    Enemy,
}
