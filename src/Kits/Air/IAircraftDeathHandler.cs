namespace FrontlineDelta.Kits.Air;

/// <summary>A component told that its destructible died, inside the death step, before the destruction is reported.</summary>
public interface IAircraftDeathHandler
{
    void OnAircraftDestroyed();
}
