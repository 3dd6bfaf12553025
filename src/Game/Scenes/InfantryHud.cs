/*
 * Builds the mission's screen on one canvas and keeps references to the parts that change during
 * play. Build is the way in: it runs the private steps in a fixed order, each adding its elements
 * and filling in its properties, and returns the finished object. GamePlayScene and BootCampScene
 * then hand those references to the manager, timer and player, which do the updating; nothing here
 * refreshes itself. Some elements are looked up again by name, so their names matter outside this
 * class.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The infantry mission's screen: counters, clock, health, ammo, crosshair, pause button and the dialogs.</summary>
internal sealed class InfantryHud
{
    /// <summary>
    /// These are positional and all strings, so swapping two of them still compiles and only shows
    /// up on the screen.
    /// </summary>
    private static readonly MissionHudTexts Texts = new(
        "Take a breath, soldier.",
        "VICTORY",
        "Every hostile is down.\n+350 COINS",
        "PLAY AGAIN",
        "MISSION FAILED",
        "You were taken down.",
        "TIME IS UP",
        "The enemy held out.");

    /// <summary>
    /// Private because the properties marked null! are really null until Build has run its steps;
    /// callers only get an instance after that.
    /// </summary>
    private InfantryHud(GameObject canvas)
    {
        Canvas = canvas;
    }

    public GameObject Canvas { get; }

    public Text Kills { get; private set; } = null!;

    public Text Total { get; private set; } = null!;

    public Text Clock { get; private set; } = null!;

    public Image Health { get; private set; } = null!;

    public Text Ammo { get; private set; } = null!;

    public Image Fade { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    /// <summary>The first level's briefing; null on the other levels.</summary>
    public GameObject? Briefing { get; private set; }

    /// <summary>
    /// The order of the steps is also the order of the elements under the canvas: counters,
    /// crosshair, dialogs, briefing, then the fade overlay.
    /// </summary>
    public static InfantryHud Build(Scene scene, UtilityButtons buttons, bool withInstructions)
    {
        var hud = new InfantryHud(UiFactory.Canvas(scene, InfantryObjects.Hud));
        hud.BuildCounters(buttons);
        hud.BuildCrosshair();
        hud.BuildDialogs(buttons);
        if (withInstructions)
        {
            hud.BuildInstructions(buttons);
        }

        hud.Fade = UiFactory.Backdrop(hud.Canvas, InfantryObjects.FadeOverlay, new Engine.Mathematics.Color(0f, 0f, 0f, 0f));
        // The overlay is a backdrop over the canvas, so as a raycast target it could take clicks
        // meant for the dialogs while it is active.
        hud.Fade.RaycastTarget = false;
        hud.Fade.GameObject.SetActive(false);
        return hud;
    }

    private void BuildCounters(UtilityButtons buttons)
    {
        // Anchors are fractions of the canvas, and offsets run from them. Read as centres, the
        // kills row fits its panel, which spans 20 to 240: caption 25 to 115, count 120 to 180,
        // slash 180 to 200, total 200 to 240.
        var topLeft = new Vector2(0f, 1f);
        var bottomLeft = new Vector2(0f, 0f);
        var bottomRight = new Vector2(1f, 0f);
        UiFactory.Panel(Canvas, "Kills Panel", new Vector2(130f, -40f), new Vector2(220f, 56f), Palette.Backdrop, topLeft);
        UiFactory.Label(Canvas, "Kills Caption", "KILLS", new Vector2(70f, -40f), new Vector2(90f, 40f), 20, TextAnchor.MiddleLeft, Palette.TextDim, true, topLeft);
        // Aligned right, while the total is aligned left, so both numbers stay next to the slash
        // as they gain digits.
        Kills = UiFactory.Label(Canvas, InfantryObjects.KillCount, "0", new Vector2(150f, -40f), new Vector2(60f, 44f), 32, TextAnchor.MiddleRight, Palette.Accent, true, topLeft);
        UiFactory.Label(Canvas, "Kills Slash", "/", new Vector2(190f, -40f), new Vector2(20f, 44f), 28, color: Palette.TextDim, anchor: topLeft);
        Total = UiFactory.Label(Canvas, InfantryObjects.EnemyTotal, "0", new Vector2(220f, -40f), new Vector2(40f, 44f), 28, TextAnchor.MiddleLeft, Palette.Text, true, topLeft);

        Clock = MissionHud.Clock(Canvas, InfantryObjects.Clock);
        MissionHud.PauseButton(Canvas, InfantryObjects.PauseButton, buttons);

        UiFactory.Label(Canvas, "Health Caption", "HEALTH", new Vector2(75f, 62f), new Vector2(120f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomLeft);
        // BootCampScene hides the bar by switching off this image's parent, so the image must not
        // sit directly under the canvas, or the whole HUD would go with it.
        Health = UiFactory.ProgressBar(Canvas, InfantryObjects.HealthBar, new Vector2(175f, 36f), new Vector2(320f, 20f), bottomLeft);
        Health.Color = new Engine.Mathematics.Color(0.35f, 0.8f, 0.3f);
        Health.FillAmount = 1f;

        // BootCampScene finds this panel by its literal name and ignores a miss, so a rename here
        // alone would leave it showing there.
        UiFactory.Panel(Canvas, "Ammo Panel", new Vector2(-120f, 40f), new Vector2(200f, 56f), Palette.Backdrop, bottomRight);
        Ammo = UiFactory.Label(Canvas, InfantryObjects.Ammo, string.Empty, new Vector2(-120f, 40f), new Vector2(190f, 50f), 30, color: Palette.Text, bold: true, anchor: bottomRight);
    }

    private void BuildCrosshair()
    {
        var cross = UiFactory.Element(Canvas, "Crosshair", UiFactory.Center, Vector2.Zero, new Vector2(40f, 40f));
        // Each line is 10 long and centred 12 from the middle, so it covers 7 to 17 and leaves an
        // open gap 14 wide around the aiming point.
        foreach (var (name, position, size) in new[]
        {
            ("Crosshair Left", new Vector2(-12f, 0f), new Vector2(10f, 2f)),
            ("Crosshair Right", new Vector2(12f, 0f), new Vector2(10f, 2f)),
            ("Crosshair Up", new Vector2(0f, 12f), new Vector2(2f, 10f)),
            ("Crosshair Down", new Vector2(0f, -12f), new Vector2(2f, 10f)),
        })
        {
            var line = UiFactory.Panel(cross, name, position, size, new Engine.Mathematics.Color(1f, 1f, 1f, 0.85f));
            // The crosshair shares the middle of the screen with the dialogs, so its lines must
            // not catch the pointer.
            line.RaycastTarget = false;
        }
    }

    private void BuildDialogs(UtilityButtons buttons)
    {
        Dialogs = MissionHud.Dialogs(Canvas, buttons, Texts, successOverFailure: false);
    }

    private void BuildInstructions(UtilityButtons buttons)
    {
        // The two parts have different uses: content goes into body, while root is the object that
        // is shown, closed and published as Briefing.
        var (root, body) = UiFactory.Dialog(Canvas, InfantryObjects.Instructions, "BRIEFING", string.Empty, new Vector2(760f, 420f));
        // BootCampScene looks this label up by name to put in its own text; if the name differs,
        // it silently keeps the text below.
        UiFactory.Label(body, "Briefing Text",
            "Clear the village: take down every hostile before the clock runs out.\n\n"
            + "WASD move    MOUSE aim    LEFT CLICK fire    RIGHT CLICK aim\n"
            + "R reload    SHIFT run    SPACE jump    C crouch\n"
            + "1-9 weapons    ESC pause",
            new Vector2(0f, 30f), new Vector2(700f, 200f), 22);
        // Captures the local root, since Briefing is not assigned until the end of this method.
        UiFactory.Button(body, "Briefing Okay", "MOVE OUT", new Vector2(0f, -150f), new Vector2(260f, 60f), () => buttons.OkayIns(root), Palette.ButtonAccent);
        root.Add(new InstructionPanel());
        // Left open, so the mission starts with the briefing on the screen.
        root.SetActive(true);
        // Set last and only here; InfantryDialogs.Wire takes a non-null value as the sign that
        // there is a briefing to register.
        Briefing = root;
    }
}
