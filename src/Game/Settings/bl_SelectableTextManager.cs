/*
 * Passes pointer enter and exit on to the bl_SelectableText components that one child search in
 * Start collects, so they change highlight together; entries created after that search are not in
 * the array.
 */
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Settings;

/// <summary>Highlights a group of entries together (a button and its caption, say).</summary>
public class bl_SelectableTextManager : Component
{
    public bl_SelectableText[] AllSelectables = [];

    public void OnEnter()
    {
        foreach (var selectable in AllSelectables)
        {
            selectable.OnEnter();
        }
    }

    public void OnExit()
    {
        foreach (var selectable in AllSelectables)
        {
            selectable.OnExit();
        }
    }

    protected override void Start() => AllSelectables = [.. GetComponentsInChildren<bl_SelectableText>()];
}
