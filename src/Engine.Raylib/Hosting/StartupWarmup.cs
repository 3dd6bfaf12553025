using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Work done on pool threads while the main thread waits for the window (over 100 ms in software GL)
/// and the command line is read: loading the native libraries the window needs, compiling this
/// backend's methods, the engine's frame-path ones and the game's ahead of their first call, and
/// generating the common shapes; it also starts the <see cref="StartupPrefetch"/>. Nobody waits for
/// it: whatever is not compiled yet compiles on first call as usual. Nothing here makes a window or
/// GL call, which belong to the main thread.
/// </summary>
internal static class StartupWarmup
{
    private static readonly MeshShape[] s_shapes = Enum.GetValues<MeshShape>();

    // The engine namespaces every frame runs through; the rest of the engine is left to compile on demand.
    private static readonly string[] s_framePath =
    [
        "FrontlineDelta.Engine.Hosting", "FrontlineDelta.Engine.Rendering", "FrontlineDelta.Engine.UI", "FrontlineDelta.Engine.Input",
        "FrontlineDelta.Engine.Objects", "FrontlineDelta.Engine.Scenes", "FrontlineDelta.Engine.Audio", "FrontlineDelta.Engine.Timing",
        "FrontlineDelta.Engine.Storage", "FrontlineDelta.Engine.Logging", "FrontlineDelta.Engine.Platform",
    ];

    // What raylib's windowing opens by name at InitWindow (X11 and GLX on Linux): loaded here, its dlopen finds them ready.
    private static readonly string[] s_windowLibraries =
    [
        "libX11.so.6", "libXrandr.so.2", "libXinerama.so.1", "libXcursor.so.1", "libXi.so.6", "libXext.so.6",
        "libXrender.so.1", "libX11-xcb.so.1", "libGL.so.1", "libGLX_mesa.so.0",
    ];

    private static readonly Lock s_gate = new();
    private static Task? s_started;
    private static Task? s_libraries;

    /// <summary>Loads the window's native libraries on a pool thread, once per process; cheap to ask for again.</summary>
    public static Task LoadLibraries()
    {
        lock (s_gate)
        {
            return s_libraries ??= Task.Run(LoadNativeLibraries);
        }
    }

    /// <summary>Starts once per process; later calls return the same task.</summary>
    /// <param name="gameAssemblies">Assemblies to compile whole besides the engine's frame path (the game's scenes and kits).</param>
    public static Task Start(IReadOnlyList<Assembly> gameAssemblies)
    {
        _ = LoadLibraries();
        StartupPrefetch.Begin();
        SurfaceTextures.Prepare();
        GameIcon.Prepare();
        lock (s_gate)
        {
            if (s_started is not null)
            {
                return s_started;
            }

            // Separate tasks, so the pool spreads them over idle cores instead of one thread doing it all.
            var tasks = new List<Task>
            {
                Task.Run(static () => Compile(typeof(StartupWarmup).Assembly, static _ => true)),
                Task.Run(static () => Compile(typeof(MeshRenderer).Assembly, static type => Array.IndexOf(s_framePath, type.Namespace) >= 0)),
                Task.Run(static () =>
                {
                    foreach (var shape in s_shapes)
                    {
                        MeshCache.Get(MeshDescriptor.Unit(shape).Normalize(out _));
                    }
                }),
            };
            foreach (var assembly in gameAssemblies)
            {
                tasks.Add(Task.Run(() => Compile(assembly, static _ => true)));
            }

            s_started = Task.WhenAll(tasks);
            return s_started;
        }
    }

    private static void LoadNativeLibraries()
    {
        if (!OperatingSystem.IsLinux())
        {
            NativeLibrary.TryLoad(Rl.NativeLibName, typeof(Rl).Assembly, null, out _);
            return;
        }

        foreach (var name in s_windowLibraries)
        {
            // Missing ones are simply left to raylib, which reports what it cannot open.
            NativeLibrary.TryLoad(name, out _);
        }

        // The GL driver is by far the largest library the window loads.
        if (MesaDriver.Find() is { } driver)
        {
            NativeLibrary.TryLoad(driver, out _);
        }

        NativeLibrary.TryLoad(Rl.NativeLibName, typeof(Rl).Assembly, null, out _);
        // The key table is the first thing the backend builds, before the window opens.
        RuntimeHelpers.RunClassConstructor(typeof(Input.KeyMap).TypeHandle);
    }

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

            foreach (var constructor in type.GetConstructors(all))
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
                }
                catch (Exception ex) when (ex is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
                {
                    // As above.
                }
            }
        }
    }
}
