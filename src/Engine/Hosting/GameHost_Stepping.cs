namespace FrontlineDelta.Engine.Hosting;

public sealed partial class GameHost
{
    /// <summary>Runs <paramref name="frames"/> frames (or fewer if the game quits).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && RunFrame(); i++)
        {
        }
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void StepSeconds(float seconds)
    {
        var until = Time.RealtimeSinceStartupAsDouble + seconds - 1e-9;
        while (Time.RealtimeSinceStartupAsDouble < until && RunFrame())
        {
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most <paramref name="maxSeconds"/> of real time.
    /// Returns whether it held; never loops without a bound.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        if (!_started)
        {
            Start();
        }

        var until = Time.RealtimeSinceStartupAsDouble + maxSeconds;
        while (!condition())
        {
            if (Time.RealtimeSinceStartupAsDouble >= until || !RunFrame())
            {
                return condition();
            }
        }

        return true;
    }
}
