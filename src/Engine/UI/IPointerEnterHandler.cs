namespace FrontlineDelta.Engine.UI;

/// <summary>The pointer moved over this object or one of its children.</summary>
public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
