/*
 * Turns pointer, selection and move events into the flags that CurrentState reads. Each handler
 * updates its flag first and then calls RefreshState, which would otherwise compare against the
 * old state. Overrides should call the base method to keep those flags right.
 */
namespace FrontlineDelta.Engine.UI;

public partial class Selectable : IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable())
        {
            Select();
        }

        // Set even when the control is not interactable: CurrentState tests that first and still
        // gives Disabled, but turns to Pressed if the control becomes usable while held.
        _pointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        _pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        RefreshState(instant: false);
    }

    /// <summary>Moves the selection to the neighbour in that direction, if there is one.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
        if (eventData.Used)
        {
            return;
        }

        var next = FindSelectable(eventData.MoveDirection);
        if (next is not null)
        {
            // Marks the event as used, so another handler that checks Used, as this one does,
            // leaves it alone.
            eventData.Use();
            next.Select();
        }
    }
}
