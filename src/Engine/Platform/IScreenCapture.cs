namespace FrontlineDelta.Engine.Platform;

/// <summary>Saves what the player sees; only a window backend can.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the frame being drawn as a PNG at <paramref name="path"/> (folders are created).</summary>
    void SaveScreenshot(string path);
}
