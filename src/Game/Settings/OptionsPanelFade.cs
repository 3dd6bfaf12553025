using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Shows an options animator's state as a fade of its canvas group: "Show" fades in, "Hide" out, "Hidden"
/// is clear, and "Change" dips to nothing half way (when the window switches) and back.
/// </summary>
public class OptionsPanelFade : Component
{
    public Animator? Source;
    public CanvasGroup? Group;

    /// <summary>
    /// The animator's bool that says the screen is open, if it has one. Once it is cleared the closing screen lets
    /// the pointer through: it stays up for its fade, and a click on the menu under it in that time was lost.
    /// </summary>
    public string? OpenParameter;

    protected override void LateUpdate()
    {
        if (Source is null || Group is null)
        {
            return;
        }

        var state = Source.GetCurrentStateInfo(0);
        var t = Math.Clamp(state.NormalizedTime, 0f, 1f);
        Group.Alpha = state.Name switch
        {
            "Show" => t,
            "Hide" => 1f - t,
            "Hidden" => 0f,
            "Change" => MathF.Abs(1f - (2f * t)),
            _ => 1f,
        };

        if (OpenParameter is not null)
        {
            var open = Source.GetBool(OpenParameter);
            Group.BlocksRaycasts = open;
            Group.Interactable = open;
        }
    }
}
