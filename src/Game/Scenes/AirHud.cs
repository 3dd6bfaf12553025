/*
 * Puts the flight screen together, mostly from lists of pieces. Build hands Layout to
 * MissionScreen.Build, adds HintLayout to the same canvas when asked, then makes the throttle
 * slider in code and the dialogs last, so that they draw above the rest. The result is a set of
 * handles: most widgets are looked up by their AirObjects name, while Throttle and Dialogs are
 * stored during Build. AirScene passes these handles on to the manager, the timer and the status
 * component.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;
using static FrontlineDelta.Engine.Localization.Phrase;
using static FrontlineDelta.Game.Scenes.HudPiece;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The flight screen: enemies left, clock, speed, health, missiles, the throttle slider, a gunsight and
/// the pause button; and the dialogs, named as in "GamePlay". The success dialog comes after the
/// failure dialogs, so it draws on top should both show.
/// </summary>
internal sealed class AirHud
{
    private static readonly MissionHudTexts Texts = new(
        T("mission.air.pause.message"),
        T("mission.air.success.title"),
        T("mission.air.success.message"),
        T("mission.air.success.restart"),
        T("mission.air.failed.title"),
        T("mission.air.failed.message"),
        T("mission.air.timeup.title"),
        T("mission.air.timeup.message"));

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay above Layout, which reads it;
    /// placed below, the gunsight would get the unset default value.
    /// </summary>
    private static readonly Engine.Mathematics.Color SightGreen = new(0.6f, 1f, 0.6f, 0.85f);

    /// <summary>The screen's pieces, in drawing order.</summary>
    public static IReadOnlyList<HudPiece> Layout { get; } =
    [
        new HudPanel("Enemies Panel", new(150f, -40f), new(260f, 56f), TopLeft),
        new HudLabel("Enemies Caption", T("mission.air.enemies"), new(95f, -40f), new(120f, 40f), 20, TopLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudReadout(AirObjects.EnemiesLeft, "0", new(225f, -40f), new(90f, 44f), 32, TopLeft, TextAnchor.MiddleRight, Palette.Accent),
        new HudClock(AirObjects.Clock),
        new HudPauseButton(AirObjects.PauseButton),
        new HudPanel("Status Panel", new(190f, 62f), new(360f, 100f), BottomLeft),
        new HudLabel("Health Caption", T("mission.air.hull"), new(65f, 92f), new(80f, 28f), 18, BottomLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudBar(AirObjects.HealthBar, new(232f, 92f), new(236f, 18f), BottomLeft, HealthGreen),
        new HudLabel(AirObjects.Speed, T("mission.air.speed", 0), new(115f, 50f), new(170f, 36f), 24, BottomLeft, TextAnchor.MiddleLeft),
        new HudLabel(AirObjects.Missiles, T("mission.air.missile.ready"), new(275f, 50f), new(170f, 36f), 18, BottomLeft, TextAnchor.MiddleRight, Palette.Accent),
        new HudSight(AirObjects.Gunsight, new(0f, 6f), new(60f, 60f), SightGreen,
        [
            new("Gunsight Left", new(-20f, 0f), new(16f, 2f)),
            new("Gunsight Right", new(20f, 0f), new(16f, 2f)),
            new("Gunsight Up", new(0f, 20f), new(2f, 16f)),
            new("Gunsight Down", new(0f, -20f), new(2f, 16f)),
            new("Gunsight Dot", Vector2.Zero, new(4f, 4f)),
        ]),
        new HudPanel("Throttle Panel", new(-200f, 55f), new(360f, 86f), BottomRight),
        new HudLabel("Throttle Caption", T("mission.air.throttle"), new(-200f, 80f), new(340f, 26f), 16, BottomRight, Color: Palette.TextDim),
    ];

    /// <summary>
    /// Anchors halfway across the top edge, so the negative offsets in HintLayout count down from
    /// there. It too must stay above the list that reads it.
    /// </summary>
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>The one-line hint of the first level, under the clock.</summary>
    public static IReadOnlyList<HudPiece> HintLayout { get; } =
    [
        new HudPanel("Hint Panel", new(0f, -96f), new(420f, 34f), TopCentre),
        new HudLabel(AirObjects.Hint, T("mission.air.hint"), new(0f, -96f), new(410f, 30f), 20, TopCentre),
    ];

    /// <summary>
    /// Private, so an instance comes from Build, which also fills Throttle and Dialogs.
    /// </summary>
    private AirHud(MissionScreen screen)
    {
        Screen = screen;
    }

    public MissionScreen Screen { get; }

    public GameObject Canvas => Screen.Canvas;

    /// <summary>
    /// Looked up by name on each read, like the four properties below, so the name and widget type
    /// must keep matching the entry in Layout.
    /// </summary>
    public Text EnemiesLeft => Screen.Piece<Text>(AirObjects.EnemiesLeft);

    public Text Clock => Screen.Piece<Text>(AirObjects.Clock);

    public Text Speed => Screen.Piece<Text>(AirObjects.Speed);

    public Text Missiles => Screen.Piece<Text>(AirObjects.Missiles);

    public Image Health => Screen.Piece<Image>(AirObjects.HealthBar);

    public Slider Throttle { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    public static AirHud Build(Scene scene, PlaneGameManager manager, bool withHint)
    {
        var hud = new AirHud(MissionScreen.Build(scene, AirObjects.Hud, Layout, manager));
        if (withHint)
        {
            foreach (var piece in HintLayout)
            {
                // Built straight onto the canvas after Layout's pieces, so the hint draws over
                // them where they overlap.
                piece.Build(hud.Canvas, manager);
            }
        }

        hud.BuildThrottle();
        hud.Dialogs = hud.Screen.AddDialogs(Texts, successOverFailure: true);
        return hud;
    }

    /// <summary>The throttle slider on its panel, 0 to 10.</summary>
    private void BuildThrottle()
    {
        // The track is also the slider's own object. Its 26 units around y 42 span 29 to 55,
        // inside the Throttle Panel (12 to 98) and beneath the caption (67 to 93).
        var back = UiFactory.Panel(Canvas, AirObjects.Throttle, new Vector2(-200f, 42f), new Vector2(320f, 26f), Palette.BarBack, BottomRight);
        var slider = back.GameObject.AddComponent<Slider>();
        var fill = UiFactory.Panel(back.GameObject, "Throttle Fill", Vector2.Zero, Vector2.Zero, Palette.BarFill);
        // Stretching replaces the zero size given at creation; the slider then drives this
        // rectangle through FillRect.
        fill.RectTransform.Stretch();
        // Neither the fill nor the handle takes the pointer, so presses and drags land on the
        // track, whose object carries the Slider.
        fill.RaycastTarget = false;
        var handle = UiFactory.Panel(back.GameObject, "Throttle Handle", Vector2.Zero, new Vector2(14f, 34f), Palette.Text);
        handle.RaycastTarget = false;
        // AirScene adds its listener after Build returns, so setting the range here does not reach
        // the manager.
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        Throttle = slider;
    }
}
