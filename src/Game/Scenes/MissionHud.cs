using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// What every mode's mission screen has in the same place under the same names: the clock at the top, the pause
/// button at the top right, and the pause, success, failure, time-up and quit dialogs. Each mode's screen adds its own
/// gauges and sights around these.
/// </summary>
internal static class MissionHud
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 DialogSize = new(620f, 340f);
    private static readonly Vector2 Row = new(220f, 56f);

    /// <summary>The clock's panel and its text, top centre.</summary>
    public static Text Clock(GameObject canvas, string name)
    {
        UiFactory.Panel(canvas, "Clock Panel", new Vector2(0f, -40f), new Vector2(150f, 56f), Palette.Backdrop, Top);
        return UiFactory.Label(canvas, name, "0:00", new Vector2(0f, -40f), new Vector2(140f, 50f), 36, color: Palette.Text, bold: true, anchor: Top);
    }

    /// <summary>The pause button, top right, drawn over the rest of the screen.</summary>
    public static Button PauseButton(GameObject canvas, string name, IMissionButtons buttons)
    {
        var pause = UiFactory.Button(canvas, name, T("mission.hud.pause"), new Vector2(-50f, -40f), new Vector2(60f, 56f), buttons.Pause, fontSize: 28, anchor: TopRight);
        pause.GameObject.Transform.SetAsLastSibling();
        return pause;
    }

    /// <summary>What the success dialog says a win pays: the reward the win step adds.</summary>
    public static Phrase RewardLine => T("mission.success.reward", ProgressKeys.WinReward);

    /// <summary>
    /// The dialogs, in the order they stack: pause first and quit last. <paramref name="successOverFailure"/> puts the
    /// success dialog after the failure ones, so it draws over them when both show.
    /// </summary>
    public static MissionHudDialogs Dialogs(GameObject canvas, IMissionButtons buttons, MissionHudTexts texts, bool successOverFailure)
    {
        var (pause, pauseBody) = UiFactory.Dialog(canvas, "Pause Dialog", T("mission.pause.title"), texts.PauseMessage, DialogSize);
        UiFactory.Button(pauseBody, "Resume", T("mission.pause.resume"), new Vector2(-120f, -50f), Row, buttons.UnPause, Palette.ButtonAccent).TakesFocus().GoesBack(gamepadOnly: true);
        UiFactory.Button(pauseBody, "Pause Restart", T("mission.pause.restart"), new Vector2(120f, -50f), Row, buttons.Restart);
        UiFactory.Button(pauseBody, "Pause Menu", T("mission.pause.menu"), new Vector2(-120f, -120f), Row, buttons.MainMenu);
        UiFactory.Button(pauseBody, "Pause Quit", T("mission.pause.quit"), new Vector2(120f, -120f), Row, buttons.Quit, Palette.ButtonDanger);

        GameObject success;
        GameObject failed;
        GameObject gameOver;
        if (successOverFailure)
        {
            failed = Outcome(canvas, "Failed Dialog", texts.FailedTitle, texts.FailedMessage, buttons);
            gameOver = Outcome(canvas, "Game Over Dialog", texts.GameOverTitle, texts.GameOverMessage, buttons);
            success = Success(canvas, texts, buttons);
        }
        else
        {
            success = Success(canvas, texts, buttons);
            failed = Outcome(canvas, "Failed Dialog", texts.FailedTitle, texts.FailedMessage, buttons);
            gameOver = Outcome(canvas, "Game Over Dialog", texts.GameOverTitle, texts.GameOverMessage, buttons);
        }

        // As large as the pause dialog it opens over and opaque, so none of that dialog's buttons show round or through it.
        var (quit, quitBody) = UiFactory.Dialog(canvas, "Quit Dialog", T("mission.quit.title"), T("mission.quit.message"), DialogSize);
        quitBody.GetComponent<Image>()!.Color = Palette.Panel.WithAlpha(1f);
        UiFactory.Button(quitBody, "Quit Yes", T("mission.quit.yes"), new Vector2(-120f, -90f), Row, buttons.QuitYes, Palette.ButtonDanger);
        UiFactory.Button(quitBody, "Quit No", T("mission.quit.no"), new Vector2(120f, -90f), Row, buttons.QuitNo).TakesFocus().GoesBack(gamepadOnly: true);
        return new MissionHudDialogs(pause, success, failed, gameOver, quit, successOverFailure);
    }

    private static GameObject Success(GameObject canvas, MissionHudTexts texts, IMissionButtons buttons)
    {
        var (success, body) = UiFactory.Dialog(canvas, "Success Dialog", texts.SuccessTitle, T("mission.success.body", texts.SuccessMessage, RewardLine), DialogSize);
        UiFactory.Button(body, "Next", T("mission.success.next"), new Vector2(0f, -60f), new Vector2(300f, 60f), buttons.Next, Palette.ButtonAccent).TakesFocus();
        UiFactory.Button(body, "Success Restart", texts.SuccessRestart, new Vector2(-120f, -130f), Row, buttons.Restart);
        UiFactory.Button(body, "Success Menu", T("mission.success.menu"), new Vector2(120f, -130f), Row, buttons.MainMenu);
        return success;
    }

    private static GameObject Outcome(GameObject canvas, string name, Phrase title, Phrase message, IMissionButtons buttons)
    {
        var (root, body) = UiFactory.Dialog(canvas, name, title, message, DialogSize);
        UiFactory.Button(body, $"{name} Restart", T("mission.outcome.restart"), new Vector2(-120f, -90f), Row, buttons.Restart, Palette.ButtonAccent).TakesFocus();
        UiFactory.Button(body, $"{name} Menu", T("mission.outcome.menu"), new Vector2(120f, -90f), Row, buttons.MainMenu);
        return root;
    }
}
