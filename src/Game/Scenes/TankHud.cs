/*
 * Builds the tank mission's screen on one canvas and exposes the parts that change during play,
 * such as the counters, bars and hit marker, as properties for other code to update. Build is the
 * only way to get an instance, and it fills each property before returning. The clock, pause
 * button and dialogs come from MissionHud, while the hull, reload and sight parts are made here.
 * Nothing here updates itself: the values set while building stay until something else writes
 * them.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The tank mission's screen: targets left, clock, hull and reload bars, crosshair and hit marker, the
/// pause button, and the dialogs under the same names as the infantry scene's, wired to the tank manager.
/// </summary>
internal sealed class TankHud
{
    /// <summary>
    /// Arguments go by position and are all strings, so swapping two still compiles: pause message,
    /// then title, message and restart caption for success, then title and message for each
    /// failure. The coins are only words here; this class pays nothing out.
    /// </summary>
    private static readonly MissionHudTexts Texts = new(
        "The crew holds position.",
        "MISSION COMPLETE",
        "Every target is destroyed.\n+350 COINS",
        "PLAY AGAIN",
        "TANK DESTROYED",
        "Your tank was knocked out.",
        "TIME IS UP",
        "The enemy held the line.");

    /// <summary>
    /// Private because the other properties are still null at this point; Build fills them before
    /// anyone sees the object.
    /// </summary>
    private TankHud(GameObject canvas)
    {
        Canvas = canvas;
    }

    public GameObject Canvas { get; }

    public Text TargetsLeft { get; private set; } = null!;

    public Text Clock { get; private set; } = null!;

    public Image Hull { get; private set; } = null!;

    public Image Reload { get; private set; } = null!;

    public Text ReloadCaption { get; private set; } = null!;

    public GameObject HitMarker { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    /// <summary>
    /// The dialogs are built last so that they come after the counters and sights on the canvas and
    /// are drawn over them.
    /// </summary>
    public static TankHud Build(Scene scene, TankGameManager manager)
    {
        var hud = new TankHud(UiFactory.Canvas(scene, TankObjects.Hud));
        hud.BuildCounters(manager);
        hud.BuildSights();
        hud.BuildDialogs(manager);
        return hud;
    }

    private void BuildCounters(TankGameManager manager)
    {
        // Anchors are fractions of the canvas, with y running upwards. Positions below count from
        // the anchored corner, so parts at the top have a negative y and parts on the right a
        // negative x.
        var topLeft = new Vector2(0f, 1f);
        var bottomLeft = new Vector2(0f, 0f);
        var bottomRight = new Vector2(1f, 0f);
        // Centred at 130 and 220 wide, the panel covers 20 to 240. The caption (25 to 135) and the
        // number (155 to 225) both have to fit inside it.
        UiFactory.Panel(Canvas, "Targets Panel", new Vector2(130f, -40f), new Vector2(220f, 56f), Palette.Backdrop, topLeft);
        UiFactory.Label(Canvas, "Targets Caption", "TARGETS", new Vector2(80f, -40f), new Vector2(110f, 40f), 20, TextAnchor.MiddleLeft, Palette.TextDim, true, topLeft);
        TargetsLeft = UiFactory.Label(Canvas, TankObjects.TargetsLeft, "0", new Vector2(190f, -40f), new Vector2(70f, 44f), 32, TextAnchor.MiddleRight, Palette.Accent, true, topLeft);

        Clock = MissionHud.Clock(Canvas, TankObjects.Clock);
        MissionHud.PauseButton(Canvas, TankObjects.PauseButton, manager);

        // Panels are created before their captions and bars, since later elements are drawn on
        // top.
        UiFactory.Panel(Canvas, "Hull Panel", new Vector2(185f, 48f), new Vector2(350f, 76f), Palette.Backdrop, bottomLeft);
        UiFactory.Label(Canvas, "Hull Caption", "HULL", new Vector2(80f, 66f), new Vector2(100f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomLeft);
        Hull = UiFactory.ProgressBar(Canvas, TankObjects.HullBar, new Vector2(185f, 36f), new Vector2(320f, 20f), bottomLeft);
        Hull.Color = new Color(0.35f, 0.8f, 0.3f);
        // The bar starts full, for a tank that has taken no damage yet.
        Hull.FillAmount = 1f;

        UiFactory.Panel(Canvas, "Reload Panel", new Vector2(-165f, 48f), new Vector2(310f, 76f), Palette.Backdrop, bottomRight);
        ReloadCaption = UiFactory.Label(Canvas, "Reload Caption", "LOADED", new Vector2(-165f, 66f), new Vector2(280f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomRight);
        Reload = UiFactory.ProgressBar(Canvas, TankObjects.ReloadBar, new Vector2(-165f, 36f), new Vector2(280f, 20f), bottomRight);
        // Starts full to agree with the "LOADED" caption.
        Reload.FillAmount = 1f;
    }

    /// <summary>
    /// Builds the crosshair and the hit marker, both centred on the screen.
    /// </summary>
    private void BuildSights()
    {
        var cross = UiFactory.Element(Canvas, "Crosshair", UiFactory.Center, Vector2.Zero, new Vector2(60f, 60f));
        var white = new Color(1f, 1f, 1f, 0.85f);
        // Each arm is 16 long and centred 18 from the middle, so it begins 10 out and leaves a gap
        // round the dot.
        foreach (var (name, position, size) in new[]
        {
            ("Crosshair Left", new Vector2(-18f, 0f), new Vector2(16f, 2f)),
            ("Crosshair Right", new Vector2(18f, 0f), new Vector2(16f, 2f)),
            ("Crosshair Down", new Vector2(0f, -18f), new Vector2(2f, 16f)),
            ("Crosshair Dot", Vector2.Zero, new Vector2(3f, 3f)),
        })
        {
            // The sights lie in the middle of the screen, so they must not catch presses meant for
            // something else.
            UiFactory.Panel(cross, name, position, size, white).RaycastTarget = false;
        }

        HitMarker = UiFactory.Element(Canvas, TankObjects.HitMarker, UiFactory.Center, Vector2.Zero, new Vector2(80f, 80f));
        var red = new Color(1f, 0.3f, 0.2f, 0.95f);
        // Four corner brackets round the sight.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The signs of x and y give both the name and the place. For (-1, 1) the corner is
            // "Left High", with the flat bar at (-24, 30) and the upright one at (-30, 24), which
            // meet near (-30, 30).
            var corner = $"{(x < 0 ? "Left" : "Right")} {(y < 0 ? "Low" : "High")}";
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Across", new Vector2(x * 24f, y * 30f), new Vector2(14f, 3f), red).RaycastTarget = false;
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Down", new Vector2(x * 30f, y * 24f), new Vector2(3f, 14f), red).RaycastTarget = false;
        }

        // Hidden until a hit is to be shown; switching this one parent shows or hides all the
        // brackets together.
        HitMarker.SetActive(false);
    }

    private void BuildDialogs(TankGameManager manager)
    {
        // With false, MissionHudDialogs.RegisterWith registers the success dialog before the two
        // failure ones.
        Dialogs = MissionHud.Dialogs(Canvas, manager, Texts, successOverFailure: false);
    }
}
