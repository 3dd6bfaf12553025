/*
 * Describes the infantry screen as a table of named pieces and builds it, with its dialogs,
 * optional briefing and fade, in a single Build call. The properties find pieces again by the
 * names used in the table, and scene builders pass them on to the manager, the timer and the
 * player. Build order is also drawing order, so what is added later lies over what came before.
 * The boot camp uses the same screen, hiding the health bar and rewriting the briefing's text.
 */
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;
using static FrontlineDelta.Engine.Localization.Phrase;
using static FrontlineDelta.Game.Scenes.HudPiece;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The infantry mission's screen: counters, clock, health, ammo, crosshair, pause button and the dialogs.</summary>
internal sealed class InfantryHud
{
    /// <summary>
    /// Passed by position, so the order must follow the parameters of MissionHudTexts; every
    /// argument is a phrase, and swapping two would compile and show the wrong text.
    /// </summary>
    private static readonly MissionHudTexts Texts = new(
        T("mission.infantry.pause.message"),
        T("mission.infantry.success.title"),
        T("mission.infantry.success.message"),
        T("mission.infantry.success.restart"),
        T("mission.infantry.failed.title"),
        T("mission.infantry.failed.message"),
        T("mission.infantry.timeup.title"),
        T("mission.infantry.timeup.message"));

    /// <summary>The screen's pieces, in drawing order; the dialogs, the briefing and the fade follow them.</summary>
    public static IReadOnlyList<HudPiece> Layout { get; } =
    [
        new HudPanel("Kills Panel", new(130f, -40f), new(220f, 56f), TopLeft),
        // The caption takes what the two-digit count leaves: "ABSCHÜSSE" runs twice as long as "KILLS".
        new HudLabel("Kills Caption", T("mission.infantry.kills"), new(75f, -40f), new(100f, 40f), 20, TopLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudReadout(InfantryObjects.KillCount, "0", new(155f, -40f), new(50f, 44f), 32, TopLeft, TextAnchor.MiddleRight, Palette.Accent),
        new HudReadout("Kills Slash", "/", new(190f, -40f), new(20f, 44f), 28, TopLeft, Color: Palette.TextDim, Bold: false),
        new HudReadout(InfantryObjects.EnemyTotal, "0", new(220f, -40f), new(40f, 44f), 28, TopLeft, TextAnchor.MiddleLeft),
        new HudClock(InfantryObjects.Clock),
        new HudPauseButton(InfantryObjects.PauseButton),
        new HudLabel("Health Caption", T("mission.infantry.health"), new(75f, 62f), new(120f, 28f), 18, BottomLeft, TextAnchor.MiddleLeft, Palette.TextDim),
        new HudBar(InfantryObjects.HealthBar, new(175f, 36f), new(320f, 20f), BottomLeft, HealthGreen),
        new HudPanel("Ammo Panel", new(-120f, 40f), new(200f, 56f), BottomRight),
        new HudReadout(InfantryObjects.Ammo, string.Empty, new(-120f, 40f), new(190f, 50f), 30, BottomRight),
        new HudSight("Crosshair", Vector2.Zero, new(40f, 40f), new Engine.Mathematics.Color(1f, 1f, 1f, 0.85f),
        [
            new("Crosshair Left", new(-12f, 0f), new(10f, 2f)),
            new("Crosshair Right", new(12f, 0f), new(10f, 2f)),
            new("Crosshair Up", new(0f, 12f), new(2f, 10f)),
            new("Crosshair Down", new(0f, -12f), new(2f, 10f)),
        ]),
    ];

    /// <summary>
    /// Private, so that Build is the way to get an instance: a bare one would still have null in
    /// Dialogs and Fade.
    /// </summary>
    private InfantryHud(MissionScreen screen)
    {
        Screen = screen;
    }

    public MissionScreen Screen { get; }

    public GameObject Canvas => Screen.Canvas;

    /// <summary>
    /// Looked up by name and type on each read. The name must be in Layout and the type must suit
    /// its piece, so renaming or replacing a piece there means changing its property here too.
    /// </summary>
    public Text Kills => Screen.Piece<Text>(InfantryObjects.KillCount);

    public Text Total => Screen.Piece<Text>(InfantryObjects.EnemyTotal);

    public Text Clock => Screen.Piece<Text>(InfantryObjects.Clock);

    /// <summary>
    /// The bar is read as an Image, unlike the counters, clock and ammo, which are Text.
    /// </summary>
    public Image Health => Screen.Piece<Image>(InfantryObjects.HealthBar);

    public Text Ammo => Screen.Piece<Text>(InfantryObjects.Ammo);

    /// <summary>
    /// The null! only quiets the compiler; Build assigns the real image before it returns the
    /// instance.
    /// </summary>
    public Image Fade { get; private set; } = null!;

    /// <summary>The pause, success, failed, game-over and quit dialogs every mission builds alike.</summary>
    public MissionHudDialogs Dialogs { get; private set; } = null!;

    /// <summary>The first level's briefing; null on the other levels.</summary>
    public GameObject? Briefing { get; private set; }

    /// <summary>
    /// Adds the dialogs, then the briefing if wanted, then the fade, so that the fade covers them
    /// all when it is shown.
    /// </summary>
    public static InfantryHud Build(Scene scene, UtilityButtons buttons, bool withInstructions)
    {
        var hud = new InfantryHud(MissionScreen.Build(scene, InfantryObjects.Hud, Layout, buttons));
        hud.Dialogs = hud.Screen.AddDialogs(Texts, successOverFailure: false);
        if (withInstructions)
        {
            hud.BuildInstructions(buttons);
        }

        // Starts with an alpha of 0 and inactive, so it darkens nothing until something activates
        // it and raises its alpha.
        hud.Fade = UiFactory.Backdrop(hud.Canvas, InfantryObjects.FadeOverlay, new Engine.Mathematics.Color(0f, 0f, 0f, 0f));
        // The fade stretches over the whole screen, and as a raycast target it would take the
        // clicks meant for the buttons under it.
        hud.Fade.RaycastTarget = false;
        hud.Fade.GameObject.SetActive(false);
        return hud;
    }

    /// <summary>The first level's briefing in the chosen language, the keys of its functions in place of its {0} to {8}.</summary>
    private static Phrase BriefingHints { get; } =
        T("mission.infantry.briefing.text", KeyHints.Move, "Fire", "Aim", "Reload", "Run", "Jump", "Crouch", "NextWeapon", "Pause");

    /// <summary>
    /// Builds the dialog on the canvas, so Screen must be set first. The root is what gets shown,
    /// closed and stored in Briefing, while the body holds the text and the button.
    /// </summary>
    private void BuildInstructions(UtilityButtons buttons)
    {
        var (root, body) = UiFactory.Dialog(Canvas, InfantryObjects.Instructions, T("mission.infantry.briefing.title"), default, new Vector2(760f, 420f));
        // The label starts empty because KeyHints supplies its words. The boot camp finds this
        // object by the name "Briefing Text" to put in its own template, so a rename here would
        // leave it with the infantry briefing.
        var text = UiFactory.FitToRect(UiFactory.Label(body, "Briefing Text", string.Empty, new Vector2(0f, 30f), new Vector2(700f, 200f), 22));
        // Nine functions fill the template in order, from {0} for Move to {8} for Pause; a change
        // to the template's numbering must be matched in BriefingHints.
        text.GameObject.Add(new KeyHints { Label = text, Hints = BriefingHints });
        // The handler captures this dialog's root, so the button acts on the very object built
        // here.
        UiFactory.Button(body, "Briefing Okay", T("mission.infantry.briefing.go"), new Vector2(0f, -150f), new Vector2(260f, 60f), () => buttons.OkayIns(root), Palette.ButtonAccent).TakesFocus();
        root.Add(new InstructionPanel());
        // Activated only after the text, the button and the panel component are attached, so the
        // briefing is complete when it opens.
        root.SetActive(true);
        Briefing = root;
    }
}
