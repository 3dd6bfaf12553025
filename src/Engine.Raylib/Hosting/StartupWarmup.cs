using System.Reflection;
using System.Runtime.CompilerServices;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Work done on a pool thread while the main thread waits for the window (over 100 ms in software GL):
/// compiling the engine's and this backend's methods ahead of their first call, and generating the
/// common shapes. Nothing here touches raylib, which belongs to the main thread.
/// </summary>
internal static class StartupWarmup
{
    private static readonly MeshShape[] s_shapes = Enum.GetValues<MeshShape>();

    public static Task Start() => Task.Run(static () =>
    {
        foreach (var shape in s_shapes)
        {
            MeshCache.Get(MeshDescriptor.Unit(shape).Normalize(out _));
        }

        Compile(typeof(StartupWarmup).Assembly);
        Compile(typeof(MeshRenderer).Assembly);
    });

    private static void Compile(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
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
