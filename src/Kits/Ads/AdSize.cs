namespace FrontlineDelta.Kits.Ads;

/// <summary>Banner sizes of the Facebook network: the standard banner is 50 units high.</summary>
public enum AdSize
{
    BANNER_HEIGHT_50,
    BANNER_HEIGHT_90,
}

/// <summary>Where a banner view sits on the screen.</summary>
public enum AdPosition
{
    TOP,
    BOTTOM,
}
