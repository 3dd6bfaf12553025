namespace FrontlineDelta.Engine.UI;

/// <summary>
/// An on/off control. Clicking or submitting flips <see cref="IsOn"/>; <see cref="OnValueChanged"/>
/// fires only when the value really changes. In a <see cref="ToggleGroup"/> at most one is on, and
/// the last one on stays on unless the group allows switching off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const float FadeSeconds = 0.1f;

    private UiEvent<bool>? _onValueChanged;
    private ToggleGroup? _group;
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleTransition ToggleTransition { get; set; } = ToggleTransition.Fade;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    public UiEvent<bool> OnValueChanged => UiEvent<bool>.For(ref _onValueChanged, this);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn)
            {
                _group.NotifyToggleOn(this);
            }
        }

        PlayEffect(instant: true);
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // The last toggle on in a group that needs one stays on.
        if (!value && _group is { IsActiveAndEnabled: true, AllowSwitchOff: false } group && IsActiveAndEnabled && !group.AnyOtherOn(this))
        {
            return;
        }

        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this, notify);
        }

        PlayEffect(instant: ToggleTransition == ToggleTransition.None);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void PlayEffect(bool instant) =>
        Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : FadeSeconds, ignoreTimeScale: true);
}
