namespace FrontlineDelta.Kits.Ads;

/// <summary>How a shown video ended, as the advertising service reports it.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
