namespace FrontlineDelta.Engine.Raylib.Input;

/// <summary>
/// Raylib keeps only the latest mouse button state, so a click whose press and release arrive in one event poll
/// is lost. Its window library (GLFW 3.4, linked into raylib 5.5) can remember such a release ("sticky mouse
/// buttons"), but raylib neither turns that on nor exports the call, so this sets and reads the two fields in
/// GLFW's window record directly. The layout is checked against known values first; if it does not match, quick
/// clicks stay lost and everything else works as before.
/// </summary>
internal sealed unsafe class GlfwStickyButtons
{
    // Offsets in GLFW 3.4.0's _GLFWwindow on 64-bit builds, as linked into the pinned raylib.
    private const int LockKeyModsOffset = 136;
    private const int StickyMouseButtonsOffset = 132;
    private const int CursorModeOffset = 140;
    private const int MouseButtonsOffset = 144;
    private const int ButtonCount = 8;
    private const int CursorNormal = 0x00034001;
    private const int CursorCaptured = 0x00034004;
    private const byte Release = 0;
    private const byte Stick = 3;

    private byte* _window;

    /// <summary>True once the window's record was found and sticky buttons are on.</summary>
    public bool IsActive => _window is not null;

    /// <summary>Turns sticky buttons on for raylib's window; false (and nothing touched) when the record does not look like GLFW 3.4's.</summary>
    public bool TryEnable()
    {
        if (_window is not null)
        {
            return true;
        }

        if (IntPtr.Size != 8 || !OperatingSystem.IsLinux() || !Rl.IsWindowReady())
        {
            return false;
        }

        var window = (byte*)Rl.GetWindowHandle();
        if (window is null || !LooksLikeGlfwWindow(window))
        {
            return false;
        }

        *(int*)(window + StickyMouseButtonsOffset) = 1;
        _window = window;
        return true;
    }

    /// <summary>True when <paramref name="button"/> was released since the last call (GLFW's sticky mark), clearing the mark.</summary>
    public bool TakeRelease(int button)
    {
        if (_window is null || (uint)button >= ButtonCount)
        {
            return false;
        }

        ref var state = ref _window[MouseButtonsOffset + button];
        if (state != Stick)
        {
            return false;
        }

        state = Release;
        return true;
    }

    /// <summary>Forgets the window (it is closing); later calls report nothing.</summary>
    public void Detach() => _window = null;

    private static bool LooksLikeGlfwWindow(byte* window)
    {
        var cursorMode = *(int*)(window + CursorModeOffset);
        var sticky = *(int*)(window + StickyMouseButtonsOffset);
        var lockKeyMods = *(int*)(window + LockKeyModsOffset);
        if (cursorMode is < CursorNormal or > CursorCaptured || sticky is not (0 or 1) || lockKeyMods is not (0 or 1))
        {
            return false;
        }

        foreach (var state in new ReadOnlySpan<byte>(window + MouseButtonsOffset, ButtonCount))
        {
            if (state is not (0 or 1 or Stick))
            {
                return false;
            }
        }

        return true;
    }
}
