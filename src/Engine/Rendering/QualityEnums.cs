namespace FrontlineDelta.Engine.Rendering;

/// <summary>How the shadow map follows the camera: fitted closely (sharper, may shimmer) or stably.</summary>
public enum ShadowProjection
{
    CloseFit,
    StableFit,
}

public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}

/// <summary>Bones per skinned vertex.</summary>
public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}
