namespace FrontlineDelta.Engine.Tests.Support;

/// <summary>A fact that writes to /dev/full, the device that refuses every write as a full disk does; skipped where it does not exist.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string Path = "/dev/full";

    public FullDeviceFactAttribute()
    {
        if (!File.Exists(Path))
        {
            Skip = $"{Path} does not exist here: no device refuses writes as a full disk.";
        }
    }
}
