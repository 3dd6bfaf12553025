namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// One named quality preset: how far the world is drawn, how many point lights (muzzle flashes,
/// explosions) light it, and the shadow map's size when shadows are on (0: only blob shadows).
/// </summary>
public sealed record QualityLevel(string Name, float DrawDistance, int PointLights, int ShadowMapSize);
