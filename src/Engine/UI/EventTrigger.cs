using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Lets a scene bind any user-interface event of an object to callbacks, the way highlight
/// effects wire "pointer enter" and "pointer exit" to a component's operations.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, ISubmitHandler, IMoveHandler
{
    // One slot per event kind; an array, so a cloned trigger gets its own copy of the slots.
    private readonly UiEvent<BaseEventData>?[] _events = new UiEvent<BaseEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The callbacks for one kind of event, made on first use.</summary>
    public UiEvent<BaseEventData> this[EventTriggerType type] => UiEvent<BaseEventData>.For(ref _events[(int)type], this);

    public void Add(EventTriggerType type, Action<BaseEventData> callback) => this[type].AddListener(callback);

    /// <summary>For callbacks that need no event data, such as a scene-wired "OnEnter()".</summary>
    public void Add(EventTriggerType type, Action callback) => this[type].AddListener(_ => callback());

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    public void OnSelect(BaseEventData eventData) => Fire(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => Fire(EventTriggerType.Deselect, eventData);

    public void OnSubmit(BaseEventData eventData) => Fire(EventTriggerType.Submit, eventData);

    public void OnMove(AxisEventData eventData) => Fire(EventTriggerType.Move, eventData);

    private void Fire(EventTriggerType type, BaseEventData data)
    {
        if (_events[(int)type] is not null)
        {
            this[type].Invoke(data);
        }
    }
}
