using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A fact that needs DejaVu Sans (shipped beside the game, or installed): skipped, with the reason, without it.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (FontFiles.FindSans() is null)
        {
            Skip = "DejaVu Sans is neither beside the game nor installed.";
        }
    }
}
