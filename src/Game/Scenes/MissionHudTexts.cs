using FrontlineDelta.Engine.Localization;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The words a mode puts on the dialogs every mission screen has; the success message is followed by the reward line.</summary>
internal sealed record MissionHudTexts(
    Phrase PauseMessage,
    Phrase SuccessTitle,
    Phrase SuccessMessage,
    Phrase SuccessRestart,
    Phrase FailedTitle,
    Phrase FailedMessage,
    Phrase GameOverTitle,
    Phrase GameOverMessage);
