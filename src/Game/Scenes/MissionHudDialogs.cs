using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The dialogs a mission screen built: pause, success, the two failures and quit.</summary>
internal sealed record MissionHudDialogs(GameObject Pause, GameObject Success, GameObject Failed, GameObject GameOver, GameObject Quit);
