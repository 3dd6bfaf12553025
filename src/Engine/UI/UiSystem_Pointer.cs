using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

public sealed partial class UiSystem
{
    // The objects the mouse is over, from the hit object up to the root; enter and exit go to the part that changes.
    private readonly List<GameObject> _hovered = [];
    private readonly PointerState _mouse;
    private readonly PointerState _simulated;
    private GameObject? _hoverTarget;

    /// <summary>The object whose graphic is under the mouse (topmost), or null.</summary>
    public GameObject? HoveredObject => _hoverTarget;

    /// <summary>Whether the mouse is over a graphic that catches it: game code skips world clicks then.</summary>
    public bool IsPointerOverUi => _hoverTarget is not null;

    /// <summary>
    /// One frame of the mouse: hover changes, then the press or release of Mouse0, then dragging.
    /// A locked cursor (mouse look) points at nothing, so gameplay never hovers the HUD.
    /// </summary>
    private void ProcessMouse()
    {
        var input = Host.Input;
        var position = input.MousePosition;
        var hit = input.CursorLocked ? null : Raycast(position);
        var data = _mouse.Data;
        data.Reset();
        data.Position = position;
        data.Delta = position - _mouse.LastPosition;
        data.HitGraphic = hit;
        data.Button = PointerButton.Left;
        _mouse.LastPosition = position;

        UpdateHover(hit?.GameObject, data);

        if (input.PointerPressed)
        {
            PressAt(_mouse, hit);
        }
        else if (_mouse.Down && data.Delta != Vector2.Zero)
        {
            DragTo(_mouse);
        }

        if (input.PointerReleased && _mouse.Down)
        {
            ReleaseAt(_mouse, hit);
        }
    }

    private void UpdateHover(GameObject? target, PointerEventData data)
    {
        if (target == _hoverTarget)
        {
            return;
        }

        _hoverTarget = target;
        data.PointerEnter = target;

        // The nearest object that stays hovered: nothing at or above it hears anything.
        GameObject? common = null;
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (_hovered.Contains(t.GameObject))
            {
                common = t.GameObject;
                break;
            }
        }

        var leaving = common is null ? _hovered.Count : _hovered.IndexOf(common);
        for (var i = 0; i < leaving; i++)
        {
            UiEvents.Execute<IPointerExitHandler, PointerEventData>(_hovered[i], data, static (h, d) => h.OnPointerExit(d));
        }

        _hovered.RemoveRange(0, leaving);

        var insertAt = 0;
        for (var t = target?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            _hovered.Insert(insertAt++, t.GameObject);
            UiEvents.Execute<IPointerEnterHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>Presses over <paramref name="hit"/>: the selection follows, the press goes to the nearest down handler.</summary>
    private void PressAt(PointerState pointer, Graphic? hit)
    {
        var data = pointer.Data;
        var over = hit?.GameObject;
        data.PressPosition = data.Position;
        data.HitGraphic = hit;
        pointer.Down = true;

        // Pressing anything but the selected control clears the selection; a selectable then selects itself.
        if (UiEvents.GetEventHandler<ISelectHandler>(over) != _selected)
        {
            SetSelectedGameObject(null);
        }

        var press = UiEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(over, data, static (h, d) => h.OnPointerDown(d));
        pointer.ClickTarget = UiEvents.GetEventHandler<IPointerClickHandler>(over);
        pointer.Press = press ?? pointer.ClickTarget;
        pointer.DragTarget = UiEvents.GetEventHandler<IDragHandler>(over);
        pointer.Dragging = false;
        data.PointerPress = pointer.Press;
    }

    private static void DragTo(PointerState pointer)
    {
        if (pointer.DragTarget is null)
        {
            return;
        }

        var data = pointer.Data;
        if (!pointer.Dragging)
        {
            pointer.Dragging = true;
            data.Dragging = true;
            UiEvents.Execute<IBeginDragHandler, PointerEventData>(pointer.DragTarget, data, static (h, d) => h.OnBeginDrag(d));

            // Dragging something else than what would be clicked (a list under a button) cancels the click.
            if (pointer.DragTarget != pointer.ClickTarget)
            {
                pointer.ClickTarget = null;
            }
        }

        UiEvents.Execute<IDragHandler, PointerEventData>(pointer.DragTarget, data, static (h, d) => h.OnDrag(d));
    }

    /// <summary>Releases: up to the pressed object, and a click when released over the same click handler.</summary>
    private static void ReleaseAt(PointerState pointer, Graphic? hit)
    {
        var data = pointer.Data;
        data.HitGraphic = hit;
        UiEvents.Execute<IPointerUpHandler, PointerEventData>(pointer.Press, data, static (h, d) => h.OnPointerUp(d));

        var clickTarget = pointer.ClickTarget;
        if (clickTarget is not null && UiEvents.GetEventHandler<IPointerClickHandler>(hit?.GameObject) == clickTarget)
        {
            UiEvents.Execute<IPointerClickHandler, PointerEventData>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }

        if (pointer.Dragging)
        {
            UiEvents.Execute<IEndDragHandler, PointerEventData>(pointer.DragTarget, data, static (h, d) => h.OnEndDrag(d));
        }

        pointer.Clear();
    }
}
