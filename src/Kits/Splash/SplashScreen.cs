using System.Collections;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Splash;

/// <summary>
/// The first screen: the brand logo and a loading bar that fills on real time, then the next scene.
/// Listeners hear when it starts and each time it reports progress (the game hangs its ad requests there).
/// </summary>
public class SplashScreen : Component
{
    public string NextScene = "MainMenu";

    public float DurationSeconds = 1.6f;

    /// <summary>The bar's fill; wired by the scene.</summary>
    public Image? Bar;

    public event Action? Started;

    public event Action<float>? ProgressReported;

    public float Progress { get; private set; }

    protected override void Start()
    {
        Started?.Invoke();
        StartRoutine(Filling());
    }

    private IEnumerator Filling()
    {
        var startedAt = Time.RealtimeSinceStartup;
        while (Progress < 1f)
        {
            yield return null;
            Progress = Math.Clamp((Time.RealtimeSinceStartup - startedAt) / MathF.Max(DurationSeconds, 0.01f), 0f, 1f);
            if (Bar is not null)
            {
                Bar.FillAmount = Progress;
            }

            ProgressReported?.Invoke(Progress);
        }

        Scenes.LoadScene(NextScene);
    }
}
