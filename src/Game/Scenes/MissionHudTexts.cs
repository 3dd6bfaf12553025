namespace FrontlineDelta.Game.Scenes;

/// <summary>The words a mode puts on the dialogs every mission screen has; the success message is followed by the reward line.</summary>
internal sealed record MissionHudTexts(
    string PauseMessage,
    string SuccessTitle,
    string SuccessMessage,
    string SuccessRestart,
    string FailedTitle,
    string FailedMessage,
    string GameOverTitle,
    string GameOverMessage);
