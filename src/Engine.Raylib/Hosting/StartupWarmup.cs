using System.Reflection;
using System.Runtime.CompilerServices;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Work done on a pool thread while the main thread waits for the window (over 100 ms in software GL):
/// compiling this backend's methods and the engine's frame-path ones ahead of their first call, and
/// generating the common shapes. Nobody waits for it: whatever is not compiled yet compiles on first
/// call as usual. Nothing here touches raylib, which belongs to the main thread.
/// </summary>
internal static class StartupWarmup
{
    private static readonly MeshShape[] s_shapes = Enum.GetValues<MeshShape>();

    // The engine namespaces every frame runs through; the rest of the engine is left to compile on demand.
    private static readonly string[] s_framePath =
    [
        "FrontlineDelta.Engine.Hosting", "FrontlineDelta.Engine.Rendering", "FrontlineDelta.Engine.UI", "FrontlineDelta.Engine.Input",
        "FrontlineDelta.Engine.Objects", "FrontlineDelta.Engine.Scenes", "FrontlineDelta.Engine.Audio", "FrontlineDelta.Engine.Timing",
    ];

    public static Task Start() => Task.Run(static () =>
    {
        foreach (var shape in s_shapes)
        {
            MeshCache.Get(MeshDescriptor.Unit(shape).Normalize(out _));
        }

        Compile(typeof(StartupWarmup).Assembly, static _ => true);
        Compile(typeof(MeshRenderer).Assembly, static type => Array.IndexOf(s_framePath, type.Namespace) >= 0);
    });

    private static void Compile(Assembly assembly, Func<Type, bool> include)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !include(type))
            {
                continue;
            }

            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception ex) when (ex is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
                {
                    // Some methods cannot be compiled ahead (runtime-provided bodies); they compile on first call instead.
                }
            }
        }
    }
}
