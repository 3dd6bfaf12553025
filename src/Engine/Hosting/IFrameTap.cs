namespace FrontlineDelta.Engine.Hosting;

/// <summary>Called as each frame begins, after the backend polled the devices and before the frame reads them.</summary>
public interface IFrameTap
{
    /// <summary>Returns the real seconds the frame advances by: <paramref name="realDeltaSeconds"/> or a replacement.</summary>
    double FrameBegins(GameHost host, double realDeltaSeconds);
}
