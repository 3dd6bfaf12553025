using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend : IClipboard
{
    /// <summary>
    /// The window takes the clipboard selection; reading it back tells whether it did, since a window that failed to
    /// own the selection reads whatever the real owner holds.
    /// </summary>
    public bool TrySetText(string text)
    {
        if (!_windowOpen)
        {
            return false;
        }

        Rl.SetClipboardText(text);
        return string.Equals(Rl.GetClipboardText_(), text, StringComparison.Ordinal);
    }
}
