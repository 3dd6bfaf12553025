using System.Runtime.InteropServices;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Hands the frame's draws so far to the driver: raylib's own vertex batch, then glFlush. A software
/// rasteriser (llvmpipe) otherwise starts shading a frame only when it is presented, after the last draw,
/// while the main thread waits; flushed after the sky, it paints the sky while the static world is submitted,
/// and flushed after the static world, it shades the ground and buildings while the main thread goes on with
/// the moving meshes (a quarter off a busy level's frame here). On a GPU a flush only sends the commands a
/// little earlier.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged<void> s_glFlush = Resolve();

    /// <summary>False when the platform's GL library or its glFlush was not found: <see cref="Submit"/> then flushes raylib's batch only.</summary>
    public static bool Available => s_glFlush != null;

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (s_glFlush != null)
        {
            s_glFlush();
        }
    }

    private static delegate* unmanaged<void> Resolve()
    {
        // glFlush is OpenGL 1.1, exported by the system's GL library itself; it acts on the current context.
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
            {
                return (delegate* unmanaged<void>)address;
            }
        }

        return null;
    }
}
