/*
 * Builds a scene that touches many parts of the backend at once: static and moving meshes, a
 * directional and a point light, particles, looping audio and a canvas with text and a button.
 * Build fills the scene it is given and keeps no state of its own, so it can serve several hosts.
 * ButtonColor and ButtonPixels describe the button as it should appear on screen, which lets a
 * caller check pixels without repeating the layout; they must change together with the button in
 * Build.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using EngineColor = FrontlineDelta.Engine.Mathematics.Color;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A few lit boxes on a ground plane under a sun, a spark emitter, a looping sound, and a canvas with a title and a button.</summary>
internal static class TestScene
{
    /// <summary>
    /// About (217, 38, 38) in bytes, far from the ground and box colours, so the button can be told
    /// apart in a picture.
    /// </summary>
    public static readonly EngineColor ButtonColor = new(0.85f, 0.15f, 0.15f);

    /// <summary>The button's rectangle in pixels at 1280×720 (centred 200 px below the middle, 300×80).</summary>
    public static readonly (int X, int Y, int Width, int Height) ButtonPixels = (490, 520, 300, 80);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun");
        // The sun is not moved, so the point it looks at also gives the direction of its light:
        // steeply down and away from the camera.
        sun.Transform.LookAt(new Vector3(0.5f, -1f, 0.7f));
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;

        var ground = scene.CreateObject("Ground").AddComponent<MeshRenderer>();
        ground.Shape = MeshShape.Plane;
        ground.Size = new Vector3(40f, 1f, 40f);
        ground.Material = Material.Rgb(0.3f, 0.5f, 0.25f);
        ground.IsStatic = true;

        // One static box beside two moving ones, so both drawing paths have boxes to show.
        AddBox(scene, new Vector3(-3f, 0.5f, 0f), Material.Rgb(0.8f, 0.6f, 0.2f), isStatic: true);
        // A box 2 high needs its centre at y = 1 to stand on the ground.
        AddBox(scene, new Vector3(0f, 1f, 2f), Material.Rgb(0.2f, 0.4f, 0.8f), isStatic: false).Size = new Vector3(2f);
        // Only yaw is set, so the turned box stays flat on the ground.
        AddBox(scene, new Vector3(3f, 0.5f, 0f), Material.Rgb(0.7f, 0.7f, 0.7f), isStatic: false).Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0f, 0f);

        var flash = scene.CreateObject("Flash");
        flash.Transform.Position = new Vector3(1.5f, 1f, -1f);
        var point = flash.AddComponent<Light>();
        point.Color = new Vector4(1f, 0.6f, 0.2f, 1f);
        point.Intensity = 2f;
        point.Range = 6f;
        // The emitter shares the object with the light, so sparks and glow come from the same
        // place.
        flash.AddComponent<ParticleEmitter>().RatePerSecond = 40f;

        var sound = scene.CreateObject("Hum").AddComponent<AudioSource>();
        sound.Clip = SoundBank.Of(scene.Host).EngineHum;
        sound.Loop = true;

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();

        var title = scene.CreateObject("Title", canvas);
        title.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, 250f), new Vector2(900f, 100f));
        var text = title.AddComponent<Text>();
        // The dash and the accented letters lie outside ASCII, so the title also needs glyphs
        // beyond the basic set.
        text.Value = "Frontline Delta – Déjà vu";
        text.FontSize = 56;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = EngineColor.White;

        var button = scene.CreateObject("Play Button", canvas);
        // Y points up here but down in pixels: at 1280×720 the centre lands at (640, 560), which
        // gives the corner (490, 520) in ButtonPixels.
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, -200f), new Vector2(300f, 80f));
        button.AddComponent<Image>().Color = ButtonColor;
        button.AddComponent<Button>();
        var label = scene.CreateObject("Label", button);
        // The label is a child of the button and fills it, so its centred text follows the button
        // when that moves or changes size.
        label.AddComponent<RectTransform>().Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.Value = "PLAY";
        labelText.FontSize = 32;
        labelText.Alignment = TextAnchor.MiddleCenter;
        // The label covers the whole button; taking it out of raycasts leaves the button's own
        // image to receive the pointer.
        labelText.RaycastTarget = false;
    }

    /// <summary>
    /// Returns the renderer so that the caller can still change the size or rotation, as two of the
    /// calls in Build do.
    /// </summary>
    private static MeshRenderer AddBox(Scene scene, Vector3 position, Material material, bool isStatic)
    {
        var box = scene.CreateObject("Box").AddComponent<MeshRenderer>();
        box.Transform.Position = position;
        box.Material = material;
        box.IsStatic = isStatic;
        return box;
    }
}
