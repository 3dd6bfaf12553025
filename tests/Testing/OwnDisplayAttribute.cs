using System.Reflection;
using System.Runtime.InteropServices;
using Xunit.Sdk;

namespace FrontlineDelta.Testing;

/// <summary>
/// Each test of the class opens its window in this process on a display of its own: a fresh Xvfb is started and DISPLAY
/// points at it for the test (in the native environment too, where the window library reads it), then both go.
/// The class must run alone (a collection without parallelization): the environment is the process's.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed partial class OwnDisplayAttribute : BeforeAfterTestAttribute
{
    private const string Variable = "DISPLAY";

    private PrivateDisplay? _display;
    private string? _previous;

    public override void Before(MethodInfo methodUnderTest)
    {
        if (!PrivateDisplay.IsAvailable)
        {
            return;
        }

        _previous = Environment.GetEnvironmentVariable(Variable);
        _display = PrivateDisplay.Start();
        Point(_display.Name);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (_display is null)
        {
            return;
        }

        Point(_previous);
        _display.Dispose();
        _display = null;
    }

    private static void Point(string? display)
    {
        Environment.SetEnvironmentVariable(Variable, display);
        // .NET keeps its own copy of the environment on Unix; the window library asks libc.
        _ = display is null ? UnsetEnv(Variable) : SetEnv(Variable, display, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
