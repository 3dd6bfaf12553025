namespace FrontlineDelta.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward, like the sun; has no range.</summary>
    Directional,

    /// <summary>Light from the object's position, fading to nothing at its range (muzzle flashes, explosions).</summary>
    Point,
}
