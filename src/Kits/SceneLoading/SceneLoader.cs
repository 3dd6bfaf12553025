using System.Collections;
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.SceneLoading;

/// <summary>
/// Loads a scene by name behind a loading screen with a progress bar. One per scene; callers find it
/// by type. It runs on real time, so it makes progress while the game's time scale is 0 (a mission
/// left from a dialog that stopped time). The call returns at once; the switch happens frames later.
/// </summary>
public class SceneLoader : Component
{
    /// <summary>Shortest time the loading screen stays up, so it reads as a screen and not a flicker.</summary>
    public float MinimumSeconds = 0.6f;

    private GameObject? _screen;
    private Image? _bar;
    private Text? _caption;
    private SceneLoadOperation? _operation;

    /// <summary>Progress shown on the bar, 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsLoading => _operation is not null;

    /// <summary>The loader of the current scene, if it has one.</summary>
    public static SceneLoader? Find(Scene? scene) => scene?.FindObjectOfType<SceneLoader>();

    /// <summary>The loader of <paramref name="scene"/>; a scene that asks for a change by name must hold one.</summary>
    public static SceneLoader Of(Scene scene) =>
        Find(scene) ?? throw new InvalidOperationException($"Scene '{scene.Name}' has no scene loader.");

    /// <summary>Starts loading <paramref name="sceneName"/>. A second request while loading replaces the first.</summary>
    public void LoadLevel(string sceneName)
    {
        var operation = Scenes.LoadSceneAsync(sceneName);
        if (operation is null)
        {
            return;
        }

        operation.AllowSceneActivation = false;
        _operation = operation;
        StopRoutine(nameof(Loading));
        StartRoutine(nameof(Loading));
    }

    private IEnumerator Loading()
    {
        ShowScreen();
        var startedAt = Time.RealtimeSinceStartup;
        while (true)
        {
            var elapsed = Time.RealtimeSinceStartup - startedAt;
            Progress = Math.Clamp(elapsed / MathF.Max(MinimumSeconds, 0.01f), 0f, 1f);
            _bar!.FillAmount = Progress;
            if (Progress >= 1f)
            {
                break;
            }

            yield return null;
        }

        _operation!.AllowSceneActivation = true;
    }

    private void ShowScreen()
    {
        if (_screen is null)
        {
            _screen = UiFactory.Canvas(GameObject.Scene, "Loading Screen", sortOrder: 1000);
            UiFactory.Backdrop(_screen, "Loading Backdrop", new Engine.Mathematics.Color(0.03f, 0.035f, 0.03f, 1f));
            _caption = UiFactory.Label(_screen, "Loading Caption", default(Phrase), new Vector2(0f, 40f), new Vector2(900f, 60f), 34, bold: true);
            _bar = UiFactory.ProgressBar(_screen, "Loading Bar", new Vector2(0f, -30f), new Vector2(640f, 18f));
        }

        _caption!.Say("ads.loading.caption");
        _bar!.FillAmount = 0f;
        _screen.SetActive(true);
    }
}
