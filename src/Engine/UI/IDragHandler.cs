namespace FrontlineDelta.Engine.UI;

/// <summary>Every frame the pointer moves during a drag that began on this object.</summary>
public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData eventData);
}
