using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Splash;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Builds the splash screen: the studio and game logos over a loading bar, then the menu.</summary>
public static class SplashScene
{
    public const string Bar = "Splash Bar";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var view = camera.AddComponent<Camera>();
        view.ClearMode = CameraClearMode.SolidColor;
        // The backdrop's colour is the camera's clear rather than a full-screen image over it: the same picture
        // without painting every pixel twice, which in software rendering was a good part of the first frame.
        view.BackgroundColor = new Vector4(0.05f, 0.06f, 0.05f, 1f);

        var canvas = UiFactory.Canvas(scene, "Splash Canvas");
        UiFactory.Label(canvas, "Studio Logo", T("ads.splash.studio"), new Vector2(0f, 170f), new Vector2(900f, 40f), 24, color: Palette.TextDim, bold: true);
        UiFactory.Panel(canvas, "Logo Stripe", new Vector2(0f, 60f), new Vector2(760f, 6f), Palette.Accent);
        UiFactory.Label(canvas, "Game Logo", T("ads.splash.game"), new Vector2(0f, 10f), new Vector2(1100f, 110f), 88, color: Palette.Text, bold: true);
        UiFactory.Panel(canvas, "Logo Stripe Low", new Vector2(0f, -42f), new Vector2(760f, 6f), Palette.Accent);
        UiFactory.Label(canvas, "Tagline", T("ads.splash.tagline"), new Vector2(0f, -80f), new Vector2(900f, 36f), 24, color: Palette.Accent, bold: true);
        var bar = UiFactory.ProgressBar(canvas, Bar, new Vector2(0f, -220f), new Vector2(560f, 14f));

        var splash = scene.CreateObject("Splash").Add(new SplashScreen { Bar = bar, NextScene = SceneNames.MainMenu });
        splash.GameObject.Add(new SplashAds { Splash = splash });
    }
}
