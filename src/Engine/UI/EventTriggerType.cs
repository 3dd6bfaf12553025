/*
 * Values index EventTrigger's slot array, so they must stay contiguous from zero.
 */
namespace FrontlineDelta.Engine.UI;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Select,
    Deselect,
    Submit,
    Move,
}
