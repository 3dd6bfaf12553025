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
    }
}
