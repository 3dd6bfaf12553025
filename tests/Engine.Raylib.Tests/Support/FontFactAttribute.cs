using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A fact that needs DejaVu Sans installed (Debian's fonts-dejavu-core): skipped, with the reason, without it.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (FontFiles.FindSans() is null)
        {
            Skip = "DejaVu Sans is not installed.";
        }
    }
}
