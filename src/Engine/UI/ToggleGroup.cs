using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>Keeps at most one of its toggles on (radio buttons: quality level, difficulty).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Lets the player turn the last toggle off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public Toggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    /// <summary>Turns every toggle off, even when switching off is not allowed (a reset from code).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => t != toggle && t.IsOn);

    /// <summary>A toggle came on: every other one goes off.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle || !other.IsOn)
            {
                continue;
            }

            if (notify)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }
    }
}
