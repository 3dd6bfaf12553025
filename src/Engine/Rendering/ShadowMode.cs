namespace FrontlineDelta.Engine.Rendering;

/// <summary>How shadows are drawn; the graphics options switch it.</summary>
public enum ShadowMode
{
    None,

    /// <summary>A dark disc under each shadow caster: nearly free.</summary>
    Blob,

    /// <summary>A depth map from the sun: real shadows, costs a pass.</summary>
    ShadowMap,
}
