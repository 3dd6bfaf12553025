using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The flight screen: enemies left, clock, speed, health, missiles, the throttle slider, a gunsight and
/// the pause button; and the dialogs, named as in "GamePlay". The success dialog comes after the
/// failure dialogs, so when the player's own loss is the last "kill" it draws on top.
/// </summary>
internal sealed class AirHud
{
    private static readonly MissionHudTexts Texts = new(
        "Holding pattern.",
        "MISSION COMPLETE",
        "The sky is clear.\n+350 COINS",
        "FLY AGAIN",
        "SHOT DOWN",
        "Your aircraft was destroyed.",
        "TIME IS UP",
        "The enemy still holds the sky.");

    private AirHud(GameObject canvas)
    {
        Canvas = canvas;
    }

    public GameObject Canvas { get; }

    public Text EnemiesLeft { get; private set; } = null!;

    public Text Clock { get; private set; } = null!;

    public Text Speed { get; private set; } = null!;

    public Text Missiles { get; private set; } = null!;

    public Image Health { get; private set; } = null!;

    public Slider Throttle { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    public static AirHud Build(Scene scene, PlaneGameManager manager, bool withHint)
    {
        var hud = new AirHud(UiFactory.Canvas(scene, AirObjects.Hud));
        hud.BuildGauges(manager);
        if (withHint)
        {
            UiFactory.Panel(hud.Canvas, "Hint Panel", new Vector2(0f, -96f), new Vector2(420f, 34f), Palette.Backdrop, new Vector2(0.5f, 1f)).RaycastTarget = false;
            UiFactory.Label(hud.Canvas, AirObjects.Hint, "Follow the red arrow to the enemy", new Vector2(0f, -96f), new Vector2(410f, 30f), 20, color: Palette.Text, bold: true, anchor: new Vector2(0.5f, 1f));
        }

        hud.BuildGunsight();
        hud.BuildThrottle();
        hud.BuildDialogs(manager);
        return hud;
    }

    private void BuildGauges(PlaneGameManager manager)
    {
        var topLeft = new Vector2(0f, 1f);
        var bottomLeft = new Vector2(0f, 0f);
        UiFactory.Panel(Canvas, "Enemies Panel", new Vector2(150f, -40f), new Vector2(260f, 56f), Palette.Backdrop, topLeft);
        UiFactory.Label(Canvas, "Enemies Caption", "ENEMIES", new Vector2(95f, -40f), new Vector2(120f, 40f), 20, TextAnchor.MiddleLeft, Palette.TextDim, true, topLeft);
        EnemiesLeft = UiFactory.Label(Canvas, AirObjects.EnemiesLeft, "0", new Vector2(225f, -40f), new Vector2(90f, 44f), 32, TextAnchor.MiddleRight, Palette.Accent, true, topLeft);

        Clock = MissionHud.Clock(Canvas, AirObjects.Clock);
        MissionHud.PauseButton(Canvas, AirObjects.PauseButton, manager);

        UiFactory.Panel(Canvas, "Status Panel", new Vector2(190f, 62f), new Vector2(360f, 100f), Palette.Backdrop, bottomLeft);
        UiFactory.Label(Canvas, "Health Caption", "HULL", new Vector2(65f, 92f), new Vector2(80f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomLeft);
        Health = UiFactory.ProgressBar(Canvas, AirObjects.HealthBar, new Vector2(232f, 92f), new Vector2(236f, 18f), bottomLeft);
        Health.Color = new Engine.Mathematics.Color(0.35f, 0.8f, 0.3f);
        Health.FillAmount = 1f;
        Speed = UiFactory.Label(Canvas, AirObjects.Speed, "SPEED 0", new Vector2(115f, 50f), new Vector2(170f, 36f), 24, TextAnchor.MiddleLeft, Palette.Text, true, bottomLeft);
        Missiles = UiFactory.Label(Canvas, AirObjects.Missiles, "MISSILE READY", new Vector2(275f, 50f), new Vector2(170f, 36f), 18, TextAnchor.MiddleRight, Palette.Accent, true, bottomLeft);
    }

    private void BuildGunsight()
    {
        var sight = UiFactory.Element(Canvas, "Gunsight", UiFactory.Center, new Vector2(0f, 40f), new Vector2(60f, 60f));
        var colour = new Engine.Mathematics.Color(0.6f, 1f, 0.6f, 0.85f);
        foreach (var (name, position, size) in new[]
        {
            ("Gunsight Left", new Vector2(-20f, 0f), new Vector2(16f, 2f)),
            ("Gunsight Right", new Vector2(20f, 0f), new Vector2(16f, 2f)),
            ("Gunsight Up", new Vector2(0f, 20f), new Vector2(2f, 16f)),
            ("Gunsight Down", new Vector2(0f, -20f), new Vector2(2f, 16f)),
            ("Gunsight Dot", Vector2.Zero, new Vector2(4f, 4f)),
        })
        {
            UiFactory.Panel(sight, name, position, size, colour).RaycastTarget = false;
        }
    }

    private void BuildThrottle()
    {
        var bottomRight = new Vector2(1f, 0f);
        UiFactory.Panel(Canvas, "Throttle Panel", new Vector2(-200f, 55f), new Vector2(360f, 86f), Palette.Backdrop, bottomRight);
        UiFactory.Label(Canvas, "Throttle Caption", "THROTTLE  SHIFT / CTRL", new Vector2(-200f, 80f), new Vector2(340f, 26f), 16, color: Palette.TextDim, bold: true, anchor: bottomRight);
        var back = UiFactory.Panel(Canvas, AirObjects.Throttle, new Vector2(-200f, 42f), new Vector2(320f, 26f), Palette.BarBack, bottomRight);
        var slider = back.GameObject.AddComponent<Slider>();
        var fill = UiFactory.Panel(back.GameObject, "Throttle Fill", Vector2.Zero, Vector2.Zero, Palette.BarFill);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handle = UiFactory.Panel(back.GameObject, "Throttle Handle", Vector2.Zero, new Vector2(14f, 34f), Palette.Text);
        handle.RaycastTarget = false;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        Throttle = slider;
    }

    private void BuildDialogs(PlaneGameManager manager)
    {
        Dialogs = MissionHud.Dialogs(Canvas, manager, Texts, successOverFailure: true);
    }
}
