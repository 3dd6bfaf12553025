using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Settings;

/// <summary>Shows its note only while the command line holds the display for this run.</summary>
public class DisplayNote : Component
{
    public GameObject? Note;

    protected override void OnEnable() => Note?.SetActive(DisplayForThisRun.IsFixed);
}
