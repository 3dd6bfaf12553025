using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>What every user-interface event carries. The system reuses one instance per kind, so keep no reference to it.</summary>
public class BaseEventData
{
    internal BaseEventData(UiSystem system)
    {
        System = system;
    }

    public UiSystem System { get; }

    /// <summary>The selected object when the event was sent.</summary>
    public GameObject? SelectedObject => System.SelectedObject;

    /// <summary>Set by a handler that dealt with the event, so the default behaviour does not run.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
