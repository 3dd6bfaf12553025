namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// What drives a host: a window with a renderer and devices, or nothing at all (headless).
/// All calls come from the host's thread.
/// </summary>
public interface IHostBackend : IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    void Initialize(GameHost host);

    /// <summary>Polls the devices into the host's raw input and returns the real seconds since the previous frame.</summary>
    double BeginFrame(GameHost host);

    /// <summary>Draws the frame that the game just updated.</summary>
    void Render(GameHost host);
}
