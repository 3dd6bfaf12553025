using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over earlier ones (a weapon or cockpit view):
/// raylib clears colour and depth together, so this calls GL's own glClear, which every GL library
/// exports by name. Pending batched draws are flushed first so they keep the depth they were drawn with.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly delegate* unmanaged<uint, void> s_glClear = Resolve();

    /// <summary>False where no GL library could be found by name; the camera then draws over the depth of earlier ones.</summary>
    public static bool IsAvailable => s_glClear is not null;

    public static void Clear()
    {
        if (s_glClear is null)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        s_glClear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var address))
            {
                return (delegate* unmanaged<uint, void>)address;
            }
        }

        return null;
    }
}
