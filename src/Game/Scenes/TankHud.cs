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

    public GameObject Pause { get; private set; } = null!;

    public GameObject Success { get; private set; } = null!;

    public GameObject Failed { get; private set; } = null!;

    public GameObject GameOver { get; private set; } = null!;

    public GameObject Quit { get; private set; } = null!;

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
        var topLeft = new Vector2(0f, 1f);
        var top = new Vector2(0.5f, 1f);
        var topRight = new Vector2(1f, 1f);
        var bottomLeft = new Vector2(0f, 0f);
        var bottomRight = new Vector2(1f, 0f);
        UiFactory.Panel(Canvas, "Targets Panel", new Vector2(130f, -40f), new Vector2(220f, 56f), Palette.Backdrop, topLeft);
        UiFactory.Label(Canvas, "Targets Caption", "TARGETS", new Vector2(80f, -40f), new Vector2(110f, 40f), 20, TextAnchor.MiddleLeft, Palette.TextDim, true, topLeft);
        TargetsLeft = UiFactory.Label(Canvas, TankObjects.TargetsLeft, "0", new Vector2(190f, -40f), new Vector2(70f, 44f), 32, TextAnchor.MiddleRight, Palette.Accent, true, topLeft);

        UiFactory.Panel(Canvas, "Clock Panel", new Vector2(0f, -40f), new Vector2(150f, 56f), Palette.Backdrop, top);
        Clock = UiFactory.Label(Canvas, TankObjects.Clock, "0:00", new Vector2(0f, -40f), new Vector2(140f, 50f), 36, color: Palette.Text, bold: true, anchor: top);

        var pause = UiFactory.Button(Canvas, TankObjects.PauseButton, "II", new Vector2(-50f, -40f), new Vector2(60f, 56f), manager.Pause, fontSize: 28, anchor: topRight);
        pause.GameObject.Transform.SetAsLastSibling();

        UiFactory.Panel(Canvas, "Hull Panel", new Vector2(185f, 48f), new Vector2(350f, 76f), Palette.Backdrop, bottomLeft);
        UiFactory.Label(Canvas, "Hull Caption", "HULL", new Vector2(80f, 66f), new Vector2(100f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomLeft);
        Hull = UiFactory.ProgressBar(Canvas, TankObjects.HullBar, new Vector2(185f, 36f), new Vector2(320f, 20f), bottomLeft);
        Hull.Color = new Color(0.35f, 0.8f, 0.3f);
        Hull.FillAmount = 1f;

        UiFactory.Panel(Canvas, "Reload Panel", new Vector2(-165f, 48f), new Vector2(310f, 76f), Palette.Backdrop, bottomRight);
        ReloadCaption = UiFactory.Label(Canvas, "Reload Caption", "LOADED", new Vector2(-165f, 66f), new Vector2(280f, 28f), 18, TextAnchor.MiddleLeft, Palette.TextDim, true, bottomRight);
        Reload = UiFactory.ProgressBar(Canvas, TankObjects.ReloadBar, new Vector2(-165f, 36f), new Vector2(280f, 20f), bottomRight);
        Reload.FillAmount = 1f;
    }

    private void BuildSights()
    {
        var cross = UiFactory.Element(Canvas, "Crosshair", UiFactory.Center, Vector2.Zero, new Vector2(60f, 60f));
        var white = new Color(1f, 1f, 1f, 0.85f);
        foreach (var (name, position, size) in new[]
        {
            ("Crosshair Left", new Vector2(-18f, 0f), new Vector2(16f, 2f)),
            ("Crosshair Right", new Vector2(18f, 0f), new Vector2(16f, 2f)),
            ("Crosshair Down", new Vector2(0f, -18f), new Vector2(2f, 16f)),
            ("Crosshair Dot", Vector2.Zero, new Vector2(3f, 3f)),
        })
        {
            UiFactory.Panel(cross, name, position, size, white).RaycastTarget = false;
        }

        HitMarker = UiFactory.Element(Canvas, TankObjects.HitMarker, UiFactory.Center, Vector2.Zero, new Vector2(80f, 80f));
        var red = new Color(1f, 0.3f, 0.2f, 0.95f);
        // Four corner brackets round the sight.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var corner = $"{(x < 0 ? "Left" : "Right")} {(y < 0 ? "Low" : "High")}";
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Across", new Vector2(x * 24f, y * 30f), new Vector2(14f, 3f), red).RaycastTarget = false;
            UiFactory.Panel(HitMarker, $"Hit Tick {corner} Down", new Vector2(x * 30f, y * 24f), new Vector2(3f, 14f), red).RaycastTarget = false;
        }

        HitMarker.SetActive(false);
    }

    private void BuildDialogs(TankGameManager manager)
    {
        var size = new Vector2(620f, 340f);
        var row = new Vector2(220f, 56f);
        var (pause, pauseBody) = UiFactory.Dialog(Canvas, "Pause Dialog", "PAUSED", "The crew holds position.", size);
        UiFactory.Button(pauseBody, "Resume", "RESUME", new Vector2(-120f, -50f), row, manager.UnPause, Palette.ButtonAccent);
        UiFactory.Button(pauseBody, "Pause Restart", "RESTART", new Vector2(120f, -50f), row, manager.Restart);
        UiFactory.Button(pauseBody, "Pause Menu", "MAIN MENU", new Vector2(-120f, -120f), row, manager.MainMenu);
        UiFactory.Button(pauseBody, "Pause Quit", "QUIT GAME", new Vector2(120f, -120f), row, manager.Quit, Palette.ButtonDanger);
        Pause = pause;

        var (success, successBody) = UiFactory.Dialog(Canvas, "Success Dialog", "MISSION COMPLETE", "Every target is destroyed.\n+350 COINS", size);
        UiFactory.Button(successBody, "Next", "NEXT MISSION", new Vector2(0f, -60f), new Vector2(300f, 60f), manager.Next, Palette.ButtonAccent);
        UiFactory.Button(successBody, "Success Restart", "PLAY AGAIN", new Vector2(-120f, -130f), row, manager.Restart);
        UiFactory.Button(successBody, "Success Menu", "MAIN MENU", new Vector2(120f, -130f), row, manager.MainMenu);
        Success = success;

        Failed = Outcome("Failed Dialog", "TANK DESTROYED", "Your tank was knocked out.", manager, size, row);
        GameOver = Outcome("Game Over Dialog", "TIME IS UP", "The enemy held the line.", manager, size, row);

        var (quit, quitBody) = UiFactory.Dialog(Canvas, "Quit Dialog", "QUIT THE GAME?", "Your progress is saved.", new Vector2(560f, 280f));
        UiFactory.Button(quitBody, "Quit Yes", "QUIT", new Vector2(-120f, -70f), new Vector2(200f, 56f), manager.QuitYes, Palette.ButtonDanger);
        UiFactory.Button(quitBody, "Quit No", "STAY", new Vector2(120f, -70f), new Vector2(200f, 56f), manager.QuitNo);
        Quit = quit;
    }

    private GameObject Outcome(string name, string title, string message, TankGameManager manager, Vector2 size, Vector2 row)
    {
        var (root, body) = UiFactory.Dialog(Canvas, name, title, message, size);
        UiFactory.Button(body, $"{name} Restart", "TRY AGAIN", new Vector2(-120f, -90f), row, manager.Restart, Palette.ButtonAccent);
        UiFactory.Button(body, $"{name} Menu", "MAIN MENU", new Vector2(120f, -90f), row, manager.MainMenu);
        return root;
    }
}
