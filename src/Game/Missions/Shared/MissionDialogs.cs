using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The dialogs of a mission scene and the rule they share: while any of them is open the game's controls hold (the
/// cursor is free, the weapon holds fire) and the Escape key answers only the topmost one, in its own way (the quit
/// dialog goes back to the pause dialog under it, the pause dialog resumes, an outcome dialog ignores it). Each scene
/// registers its dialogs once, in the order they stack (a dialog registered later draws over the earlier ones), and
/// wires <see cref="PlayHeld"/> to its player.
/// </summary>
public class MissionDialogs : Component
{
    private readonly List<(GameObject Dialog, Action? OnEscape)> _dialogs = [];
    private readonly List<int> _openOrder = [];

    /// <summary>Told after every frame's late update whether a dialog is open, so the player holds its controls.</summary>
    public Action<bool>? PlayHeld;

    /// <summary>Whether any registered dialog shows.</summary>
    public bool AnyOpen
    {
        get
        {
            for (var i = 0; i < _dialogs.Count; i++)
            {
                if (IsOpen(i))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The dialog opened last of those still showing; null when none shows.</summary>
    public GameObject? Topmost
    {
        get
        {
            Refresh();
            return _openOrder.Count == 0 ? null : _dialogs[_openOrder[^1]].Dialog;
        }
    }

    /// <summary>The scene's dialogs, if its builder added them.</summary>
    public static MissionDialogs? Of(Scene scene) => scene.FindObjectOfType<MissionDialogs>();

    /// <summary>Adds a dialog; <paramref name="onEscape"/> is what the Escape key does while it is topmost (null: nothing).</summary>
    public void Register(GameObject dialog, Action? onEscape)
    {
        _dialogs.Add((dialog, onEscape));
        Refresh();
    }

    /// <summary>
    /// What the Escape key does while a dialog shows: the topmost one's own action. False when no dialog shows, so the
    /// caller may pause; true when a dialog took the key (even one that ignores it, so nothing under it reacts).
    /// </summary>
    public bool Escape()
    {
        Refresh();
        if (_openOrder.Count == 0)
        {
            return false;
        }

        _dialogs[_openOrder[^1]].OnEscape?.Invoke();
        Refresh();
        return true;
    }

    protected override void LateUpdate()
    {
        Refresh();
        PlayHeld?.Invoke(_openOrder.Count > 0);
    }

    private bool IsOpen(int index) => _dialogs[index].Dialog is { IsDestroyed: false, ActiveInHierarchy: true };

    private void Refresh()
    {
        for (var i = _openOrder.Count - 1; i >= 0; i--)
        {
            if (!IsOpen(_openOrder[i]))
            {
                _openOrder.RemoveAt(i);
            }
        }

        // Newly shown dialogs go on top, in registration order when several showed since the last look.
        for (var i = 0; i < _dialogs.Count; i++)
        {
            if (IsOpen(i) && !_openOrder.Contains(i))
            {
                _openOrder.Add(i);
            }
        }
    }
}
