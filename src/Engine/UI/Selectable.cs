using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Base of every control: whether it can be used, how it looks in each state (normal,
/// highlighted, pressed, selected, disabled) and how keyboard and gamepad navigation reach it.
/// State colours cross-fade on real time, so paused menus still react. A control is usable when
/// <see cref="Interactable"/> and every canvas group above allows it.
/// </summary>
public partial class Selectable : Component
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;
    private SelectionState _appliedState;
    private bool _stateApplied;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value && _hasSelection && IsActiveAndEnabled)
            {
                UiSystem.SetSelectedGameObject(null);
            }

            RefreshState(instant: false);
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the first graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic is { IsDestroyed: false } ? _targetGraphic : _targetGraphic = GameObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    public Selectable? SelectOnUp { get; set; }

    public Selectable? SelectOnDown { get; set; }

    public Selectable? SelectOnLeft { get; set; }

    public Selectable? SelectOnRight { get; set; }

    public RectTransform RectTransform => Canvas.RectTransformOf(GameObject, null);

    /// <summary>The state as of now, from interactability, the pointer and the selection.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _hasSelection ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsPointerInside => _pointerInside;

    public bool IsPressed => _pointerDown && IsInteractable();

    public bool IsSelected => _hasSelection;

    protected UiSystem UiSystem => UiSystem.Of(Host);

    /// <summary>Usable now: interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Makes this the selected control, so arrows and Submit act on it.</summary>
    public void Select()
    {
        if (IsActiveAndEnabled && Navigation != NavigationMode.None)
        {
            UiSystem.SetSelectedGameObject(GameObject);
        }
    }

    /// <summary>Shows the current state if it changed; the system calls it every frame after late update.</summary>
    internal void RefreshState(bool instant)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var state = CurrentState;
        if (_stateApplied && state == _appliedState)
        {
            return;
        }

        _appliedState = state;
        _stateApplied = true;
        DoStateTransition(state, instant);
    }

    /// <summary>Shows <paramref name="state"/>; override for other looks than a colour tint.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Transition != SelectableTransition.ColorTint || TargetGraphic is not { } graphic)
        {
            return;
        }

        var colors = Colors;
        var target = colors.ColorOf(state) * colors.ColorMultiplier;
        graphic.CrossFadeColor(target, instant ? 0f : colors.FadeDurationSeconds, ignoreTimeScale: true, useAlpha: true);
    }

    protected override void OnEnable()
    {
        UiSystem.Register(this);
        _hasSelection = UiSystem.SelectedObject == GameObject;
        _stateApplied = false;
        RefreshState(instant: true);
    }

    protected override void OnDisable()
    {
        UiSystem.Unregister(this);
        _pointerInside = false;
        _pointerDown = false;
        if (_hasSelection)
        {
            _hasSelection = false;
            UiSystem.SetSelectedGameObject(null);
        }

        _stateApplied = false;
        DoStateTransition(SelectionState.Normal, instant: true);
    }
}
