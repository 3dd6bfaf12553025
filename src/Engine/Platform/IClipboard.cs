namespace FrontlineDelta.Engine.Platform;

/// <summary>The window's own clipboard (the X selection on Linux), served by a backend that has a window.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; true only once it reads back as that text.</summary>
    bool TrySetText(string text);
}
