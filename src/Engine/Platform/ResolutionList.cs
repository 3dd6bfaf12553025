namespace FrontlineDelta.Engine.Platform;

/// <summary>The resolution choices for a monitor: windowing libraries such as raylib have no video-mode list, so the common sizes that fit stand in for one.</summary>
public static class ResolutionList
{
    private static readonly ScreenResolution[] s_common =
    [
        new(3840, 2160), new(2560, 1440), new(1920, 1200), new(1920, 1080), new(1680, 1050), new(1600, 900),
        new(1440, 900), new(1366, 768), new(1280, 1024), new(1280, 800), new(1280, 720), new(1024, 768), new(800, 600),
    ];

    public static IReadOnlyList<ScreenResolution> For(int monitorWidth, int monitorHeight)
    {
        var list = new List<ScreenResolution>();
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            list.Add(new ScreenResolution(monitorWidth, monitorHeight));
        }

        foreach (var size in s_common)
        {
            var fits = monitorWidth <= 0 || (size.Width <= monitorWidth && size.Height <= monitorHeight);
            if (fits && !list.Contains(size))
            {
                list.Add(size);
            }
        }

        list.Sort(static (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height));
        return list;
    }
}
