/*
 * Puts the tank mission's display together from a declared list of named pieces. Build is the one
 * way to get an instance: it hands Layout to MissionScreen, adds the hit marker to the same
 * canvas, then adds the dialogs. The text and bar properties store nothing; they ask the screen
 * for a piece by name, so the names used there and in Layout have to agree. No value is updated
 * here: the scene builder passes the pieces on to the components that drive them.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;
using static FrontlineDelta.Engine.Localization.Phrase;
using static FrontlineDelta.Game.Scenes.HudPiece;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The tank mission's screen: targets left, clock, hull and reload bars, crosshair and hit marker, the
/// pause button, and the dialogs under the same names as the infantry scene's, wired to the tank manager.
/// </summary>
internal sealed class TankHud
{
    /// <summary>
    /// The phrases go in by position, and all have the same type, so swapping two still compiles
    /// but puts a text in the wrong dialog.
    /// </summary>
    private static readonly MissionHudTexts Texts = new(
        T("mission.tank.pause.message"),
        T("mission.tank.success.title"),
        T("mission.tank.success.message"),
        T("mission.tank.success.restart"),
        T("mission.tank.failed.title"),
        T("mission.tank.failed.message"),
        T("mission.tank.timeup.title"),
        T("mission.tank.timeup.message"));

    /// <summary>The screen's pieces, in drawing order; the hit marker follows them.</summary>
    public static IReadOnlyList<HudPiece> Layout { get; } =
    [
        new HudPanel("Targets Panel", new(130f, -40f), new(220f, 56f), TopLeft),
        new HudLabel("Targets Caption", T("mission.tank.targets"), new(80f, -40f), new(110f, 40f), 20, TopLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudReadout(TankObjects.TargetsLeft, "0", new(190f, -40f), new(70f, 44f), 32, TopLeft, TextAnchor.MiddleRight, Palette.Accent),
        new HudClock(TankObjects.Clock),
        new HudPauseButton(TankObjects.PauseButton),
        new HudPanel("Hull Panel", new(185f, 48f), new(350f, 76f), BottomLeft),
        new HudLabel("Hull Caption", T("mission.tank.hull"), new(80f, 66f), new(100f, 28f), 18, BottomLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudBar(TankObjects.HullBar, new(185f, 36f), new(320f, 20f), BottomLeft, HealthGreen),
        new HudPanel("Reload Panel", new(-165f, 48f), new(310f, 76f), BottomRight),
        new HudLabel("Reload Caption", T("mission.tank.reload.start"), new(-165f, 66f), new(280f, 28f), 18, BottomRight, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudBar(TankObjects.ReloadBar, new(-165f, 36f), new(280f, 20f), BottomRight),
        new HudSight("Crosshair", Vector2.Zero, new(60f, 60f), new Color(1f, 1f, 1f, 0.85f),
        [
            new("Crosshair Left", new(-18f, 0f), new(16f, 2f)),
            new("Crosshair Right", new(18f, 0f), new(16f, 2f)),
            new("Crosshair Down", new(0f, -18f), new(2f, 16f)),
            new("Crosshair Dot", Vector2.Zero, new(3f, 3f)),
        ]),
    ];

    /// <summary>
    /// Private because an instance is incomplete until Build has filled in HitMarker and Dialogs.
    /// </summary>
    private TankHud(MissionScreen screen)
    {
        Screen = screen;
    }

    public MissionScreen Screen { get; }

    public GameObject Canvas => Screen.Canvas;

    public Text TargetsLeft => Screen.Piece<Text>(TankObjects.TargetsLeft);

    public Text Clock => Screen.Piece<Text>(TankObjects.Clock);

    public Image Hull => Screen.Piece<Image>(TankObjects.HullBar);

    public Image Reload => Screen.Piece<Image>(TankObjects.ReloadBar);

    /// <summary>
    /// TankObjects has no constant for this name, so the literal must match the label in Layout
    /// letter for letter.
    /// </summary>
    public Text ReloadCaption => Screen.Piece<Text>("Reload Caption");

    /// <summary>
    /// Null until Build has run BuildHitMarker, despite the non-nullable type.
    /// </summary>
    public GameObject HitMarker { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    public static TankHud Build(Scene scene, TankGameManager manager)
    {
        var hud = new TankHud(MissionScreen.Build(scene, TankObjects.Hud, Layout, manager));
        // Needs the canvas, so it can only run once the screen exists.
        hud.BuildHitMarker();
        hud.Dialogs = hud.Screen.AddDialogs(Texts, successOverFailure: false);
        return hud;
    }

    /// <summary>Four red corner brackets round the sight, shown a moment after each destroyed target.</summary>
    private void BuildHitMarker()
    {
        HitMarker = UiFactory.Element(Canvas, TankObjects.HitMarker, UiFactory.Center, Vector2.Zero, new Vector2(80f, 80f));
        var red = new Color(1f, 0.3f, 0.2f, 0.95f);
        // Each pair holds the signs of one corner: x is -1 for left and 1 for right, y is -1 for
        // low and 1 for high.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var corner = $"{(x < 0 ? "Left" : "Right")} {(y < 0 ? "Low" : "High")}";
            // At the left high corner this bar is centred on (-24, 30) and covers x -31 to -17.
            // The upright one below is centred on (-30, 24) and covers y 17 to 31, so the two
            // overlap near (-30, 30) and form a bracket. Neither is a raycast target, so the
            // marker does not catch clicks.
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Across", new Vector2(x * 24f, y * 30f), new Vector2(14f, 3f), red).RaycastTarget = false;
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Down", new Vector2(x * 30f, y * 24f), new Vector2(3f, 14f), red).RaycastTarget = false;
        }

        // Hidden from the start; whoever holds HitMarker has to activate it to show a hit.
        HitMarker.SetActive(false);
    }
}
