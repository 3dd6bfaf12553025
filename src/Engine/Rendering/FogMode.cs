namespace FrontlineDelta.Engine.Rendering;

public enum FogMode
{
    Off,

    /// <summary>From none at the fog start distance to full at its end.</summary>
    Linear,

    /// <summary>1 - exp(-density × distance).</summary>
    Exponential,
}
