using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Shows and hides the menu's panel about opening air levels. There is no air-mode lock of its own to
/// check: air levels open like every other by winning the one before, so the store is never touched.
/// </summary>
public class UnlockAirPlanMode : Component
{
    public GameObject? unLockPanel;

    /// <summary>Wired to the air tab's unlock button.</summary>
    public void unlockPanel_On() => unLockPanel?.SetActive(true);

    /// <summary>Wired to the panel's close button.</summary>
    public void unlockPanel_Off() => unLockPanel?.SetActive(false);
}
