namespace FrontlineDelta.Engine.UI;

/// <summary>A control that fires <see cref="OnClick"/> when clicked with the left button or submitted while selected, if usable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private UiEvent? _onClick;

    public UiEvent OnClick => UiEvent.For(ref _onClick, this);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();

        // Flash the pressed look; the next refresh fades it back.
        if (IsActiveAndEnabled && IsInteractable())
        {
            DoStateTransition(SelectionState.Pressed, instant: true);
        }
    }

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
