namespace FrontlineDelta.Engine.UI;

/// <summary>A button went down and came up over this same object.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
