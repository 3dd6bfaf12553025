using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>A mission scene that is still being built: it says so and leads back to the menu.</summary>
public static class PlaceholderMissionScene
{
    public const string BackButton = "Back To Menu";

    /// <summary>
    /// Calling this builds nothing; it returns a builder that remembers the title and does the work
    /// when it is given a scene, so several missions can share it with different titles.
    /// </summary>
    public static Action<Scene> For(string title) => scene =>
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().ClearMode = CameraClearMode.Sky;
        // Created before the canvas because the button's handler below captures it.
        var loader = scene.CreateObject("Mission").AddComponent<SceneLoader>();

        var canvas = UiFactory.Canvas(scene, "Mission Canvas");
        UiFactory.Backdrop(canvas, "Mission Backdrop", Palette.Backdrop);
        UiFactory.Label(canvas, "Mission Title", title, new Vector2(0f, 90f), new Vector2(1000f, 70f), 48, color: Palette.Accent, bold: true);
        UiFactory.Label(canvas, "Mission Message", "This front is still being prepared. Check back after the next update.", new Vector2(0f, 10f), new Vector2(1000f, 50f), 24);
        UiFactory.Button(canvas, BackButton, "BACK TO MENU", new Vector2(0f, -90f), new Vector2(280f, 60f), () => loader.LoadLevel(SceneNames.MainMenu), Palette.ButtonAccent);
    };
}
