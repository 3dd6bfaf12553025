using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Clicks the active object named <paramref name="name"/> the way a player would; see
    /// <see cref="Click(GameObject)"/>.
    /// </summary>
    public UiClickResult Click(string name)
    {
        var target = Host.Scenes.ActiveScene?.Find(name);
        return target is null ? new UiClickResult(UiClickOutcome.NotFound, name, null) : Click(target);
    }

    /// <summary>
    /// Presses and releases a simulated pointer at the centre of <paramref name="target"/>, through
    /// the same hit testing and events as the mouse, at once (between frames is fine). A covered,
    /// hidden or non-interactable control is not clicked, and the result says why. The real mouse's
    /// hover and press state are left alone.
    /// </summary>
    public UiClickResult Click(GameObject target)
    {
        var outcome = Probe(target, out var hit);
        if (outcome is UiClickOutcome.Clicked or UiClickOutcome.NotInteractable)
        {
            var data = _simulated.Data;
            data.Reset();
            data.Position = target.GetComponent<RectTransform>()!.ScreenRect.Center;
            data.Delta = default;
            data.Button = PointerButton.Left;
            data.HitGraphic = hit;
            PressAt(_simulated, hit);
            ReleaseAt(_simulated, hit);
        }

        return new UiClickResult(outcome, target.Name, hit?.GameObject);
    }

    /// <summary>The active object named <paramref name="name"/> if a click on it would be accepted right now, else null.</summary>
    public GameObject? FindClickable(string name)
    {
        var scene = Host.Scenes.ActiveScene;
        if (scene is null)
        {
            return null;
        }

        foreach (var obj in scene.Objects)
        {
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed && Probe(obj, out _) == UiClickOutcome.Clicked)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>What a click at the centre of <paramref name="target"/> would do, without sending anything.</summary>
    public UiClickOutcome Probe(GameObject target, out Graphic? hit)
    {
        hit = null;
        if (target.IsDestroyed || !target.ActiveInHierarchy || target.GetComponent<RectTransform>() is not { } element
            || element.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true })
        {
            return UiClickOutcome.Inactive;
        }

        RebuildFrame(drawLists: false);
        var center = element.ScreenRect.Center;
        if (center.X < 0f || center.Y < 0f || center.X >= ScreenWidth || center.Y >= ScreenHeight)
        {
            return UiClickOutcome.Offscreen;
        }

        hit = Raycast(center);
        var handler = UiEvents.GetEventHandler<IPointerClickHandler>(hit?.GameObject);
        if (handler != target)
        {
            if (hit is not null && hit.Transform.IsChildOf(target.Transform))
            {
                return UiClickOutcome.NotClickable;
            }

            return ReachesSubtree(target, center) ? UiClickOutcome.Covered : UiClickOutcome.NotHittable;
        }

        return target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()
            ? UiClickOutcome.NotInteractable
            : UiClickOutcome.Clicked;
    }

    /// <summary>Whether some raycast target inside <paramref name="target"/> lies under the point (and so something else covers it).</summary>
    private bool ReachesSubtree(GameObject target, System.Numerics.Vector2 point)
    {
        foreach (var entry in _raycastTargets)
        {
            if (entry.Rect.Contains(point) && entry.Graphic.Transform.IsChildOf(target.Transform))
            {
                return true;
            }
        }

        return false;
    }
}
