using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Scripting;

/// <summary>Script clicks through the user interface's own hit testing, so a covered or disabled button fails the script.</summary>
public sealed class UiClickDriver(UiSystem ui) : IClickDriver
{
    public bool Click(GameObject target, out string reason)
    {
        var result = ui.Click(target);
        reason = result.ToString();
        return result.Clicked;
    }
}
