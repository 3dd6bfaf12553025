using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.App;

// Placeholder until the window backend lands.
internal static class BackendFactory
{
    public static IHostBackend CreateWindowed(LaunchOptions options, Log log)
    {
        _ = options;
        log.Warning("No window backend is built in yet; running headless.");
        return new HeadlessBackend();
    }
}
