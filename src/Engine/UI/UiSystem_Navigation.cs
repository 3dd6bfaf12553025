using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus: arrows, the d-pad and the left stick move it to the nearest control that way,
/// Tab and Shift+Tab in reading order, Enter, Space and A press it, Escape and B press the screen's back
/// button. Only controls the pointer could reach count (a dialog's backdrop puts what lies under it out of
/// reach), so the focus always stays on the topmost dialog; a dialog that opens takes the focus, and its
/// closing gives it back. Nothing is read while the cursor is captured for play.
/// </summary>
public sealed partial class UiSystem
{
    private const float RepeatDelaySeconds = 0.5f;
    private const float RepeatIntervalSeconds = 0.1f;
    private const float StickThreshold = 0.5f;
    private const float ReadingRowPixels = 24f;

    private static readonly KeyCode[] s_submitKeys = [KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space, KeyCode.JoystickButton0];

    private readonly AxisEventData _axisData;
    private readonly BaseEventData _baseData;
    private readonly List<Selectable> _reachable = [];
    private readonly List<GameObject> _focusHistory = [];
    private GameObject? _selected;
    private bool _selecting;
    private MoveDirection _heldDirection;
    private double _nextRepeatTime;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>The control keyboard and gamepad act on, or null.</summary>
    public GameObject? SelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Taken by the first navigation input when nothing else is marked as the screen's default.</summary>
    public GameObject? FirstSelected { get; set; }

    /// <summary>Whether the focus frame shows: from a key or gamepad navigation input until the pointer moves.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>While set (a prompt waiting for any key), navigation reads no key, so every key reaches that prompt.</summary>
    public object? KeyCapture { get; set; }

    /// <summary>
    /// A key the scene answers itself (a mission's pause binding, which may be Space or Enter): navigation neither
    /// presses nor goes back with it, so one tap is not taken twice.
    /// </summary>
    public KeyCode ClaimedKey { get; set; }

    /// <summary>Where the focus frame goes this frame: the focused control's rectangle, while the frame shows.</summary>
    public bool TryGetFocusFrame(out Rect rect)
    {
        rect = default;
        if (!FocusVisible || Host.Input.CursorLocked || SelectedObject is not { ActiveInHierarchy: true } selected
            || selected.GetComponent<RectTransform>() is not { } element)
        {
            return false;
        }

        rect = element.ScreenRect;
        return true;
    }

    /// <summary>Makes <paramref name="obj"/> the selected object: the old one hears deselect, the new one select.</summary>
    public void SetSelectedGameObject(GameObject? obj)
    {
        if (_selecting || obj == _selected)
        {
            return;
        }

        // Select and deselect handlers may select something else; those calls are ignored.
        _selecting = true;
        try
        {
            var previous = _selected;
            _selected = obj;
            if (obj is not null)
            {
                Host.Log.Debug($"Focus on {obj.Name}");
            }

            _baseData.Reset();
            UiEvents.Execute<IDeselectHandler, BaseEventData>(previous, _baseData, static (h, d) => h.OnDeselect(d));
            _baseData.Reset();
            UiEvents.Execute<ISelectHandler, BaseEventData>(obj, _baseData, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether <paramref name="obj"/> is a usable control that a click at its centre would reach right now.</summary>
    internal bool IsReachable(GameObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.GetComponent<Selectable>() is not { } selectable
            || !selectable.IsActiveAndEnabled || !selectable.IsInteractable() || selectable.Navigation == NavigationMode.None)
        {
            return false;
        }

        var center = selectable.RectTransform.ScreenRect.Center;
        if (center.X < 0f || center.Y < 0f || center.X >= ScreenWidth || center.Y >= ScreenHeight)
        {
            return false;
        }

        // Reachable when nothing lies over its centre, or what does is part of it.
        var hit = Raycast(center);
        return hit is null || hit.GameObject == obj || hit.Transform.IsChildOf(obj.Transform);
    }

    private void ProcessNavigation()
    {
        var input = Host.Input;
        TrackPointer(input);
        if (input.CursorLocked)
        {
            _heldDirection = MoveDirection.None;
            return;
        }

        KeepFocusReachable();
        if (KeyCapture is not null)
        {
            _heldDirection = MoveDirection.None;
            return;
        }

        var move = ReadMove(input);
        var tab = input.InterfacePressed(KeyCode.Tab);
        var submit = AnyPressed(input, s_submitKeys, ClaimedKey);
        var escape = input.InterfacePressed(KeyCode.Escape) && ClaimedKey != KeyCode.Escape;
        var padBack = input.InterfacePressed(KeyCode.JoystickButton1);
        if (escape || padBack)
        {
            PressBack(gamepad: padBack && !escape);
        }

        if (move == MoveDirection.None && !tab && !submit)
        {
            return;
        }

        var selected = SelectedObject is { } current && IsReachable(current) ? current : null;
        FocusVisible = true;
        if (selected is null)
        {
            // With nothing focused, the first push only puts the focus on the screen's main control.
            SetSelectedGameObject(FirstReachable(markedOnly: false));
            return;
        }

        if (tab)
        {
            var shift = input.InterfaceHeld(KeyCode.LeftShift) || input.InterfaceHeld(KeyCode.RightShift);
            SetSelectedGameObject(NextInReadingOrder(selected, shift ? -1 : 1));
        }
        else if (move != MoveDirection.None)
        {
            Move(selected, move);
        }
        else
        {
            _baseData.Reset();
            UiEvents.Execute<ISubmitHandler, BaseEventData>(selected, _baseData, static (h, d) => h.OnSubmit(d));
        }
    }

    private void Move(GameObject selected, MoveDirection move)
    {
        if (move is MoveDirection.Left or MoveDirection.Right && selected.GetComponent<UiStepper>() is { } stepper
            && (move == MoveDirection.Left ? stepper.Previous : stepper.Next) is { } arrow)
        {
            _baseData.Reset();
            arrow.OnSubmit(_baseData);
            return;
        }

        _axisData.Reset();
        _axisData.MoveDirection = move;
        UiEvents.Execute<IMoveHandler, AxisEventData>(selected, _axisData, static (h, d) => h.OnMove(d));
    }

    /// <summary>
    /// Keeps the focus on something the player can reach: a control covered by a dialog is remembered and the
    /// dialog's default takes the focus; once the dialog goes, the remembered control has it again.
    /// </summary>
    private void KeepFocusReachable()
    {
        var selected = SelectedObject;
        if (selected is not null && IsReachable(selected))
        {
            return;
        }

        if (selected is { ActiveInHierarchy: true } && (_focusHistory.Count == 0 || _focusHistory[^1] != selected))
        {
            _focusHistory.Add(selected);
        }

        for (var i = _focusHistory.Count - 1; i >= 0; i--)
        {
            var remembered = _focusHistory[i];
            if (remembered.IsDestroyed)
            {
                _focusHistory.RemoveAt(i);
            }
            else if (remembered != selected && IsReachable(remembered))
            {
                _focusHistory.RemoveRange(i, _focusHistory.Count - i);
                SetSelectedGameObject(remembered);
                return;
            }
        }

        if (FirstReachable(markedOnly: true) is { } fallback)
        {
            SetSelectedGameObject(fallback);
        }
    }

    /// <summary>The first reachable control in reading order: among those marked as a default, or (failing them) any.</summary>
    private GameObject? FirstReachable(bool markedOnly)
    {
        CollectReachable(markedOnly: true);
        if (_reachable.Count == 0 && !markedOnly)
        {
            if (FirstSelected is { } first && IsReachable(first))
            {
                return first;
            }

            CollectReachable(markedOnly: false);
        }

        return _reachable.Count > 0 ? _reachable[0].GameObject : null;
    }

    private GameObject NextInReadingOrder(GameObject from, int step)
    {
        CollectReachable(markedOnly: false);
        var at = _reachable.FindIndex(s => s.GameObject == from);
        if (_reachable.Count == 0)
        {
            return from;
        }

        var next = at < 0 ? 0 : (at + step + _reachable.Count) % _reachable.Count;
        return _reachable[next].GameObject;
    }

    /// <summary>Fills the reachable controls, sorted top to bottom in rows, then left to right.</summary>
    private void CollectReachable(bool markedOnly)
    {
        _reachable.Clear();
        for (var i = 0; i < _selectables.Count; i++)
        {
            var selectable = _selectables[i];
            if ((!markedOnly || selectable.GetComponent<UiDefaultFocus>() is { IsActiveAndEnabled: true }) && IsReachable(selectable.GameObject))
            {
                _reachable.Add(selectable);
            }
        }

        _reachable.Sort(static (a, b) =>
        {
            var ca = a.RectTransform.ScreenRect.Center;
            var cb = b.RectTransform.ScreenRect.Center;
            var rows = MathF.Round(ca.Y / ReadingRowPixels).CompareTo(MathF.Round(cb.Y / ReadingRowPixels));
            return rows != 0 ? rows : ca.X.CompareTo(cb.X);
        });
    }

    /// <summary>Presses the reachable back button, as a click on it would.</summary>
    private void PressBack(bool gamepad)
    {
        for (var i = _selectables.Count - 1; i >= 0; i--)
        {
            var selectable = _selectables[i];
            if (selectable.GetComponent<UiBackButton>() is { IsActiveAndEnabled: true } back && (gamepad || !back.GamepadOnly)
                && IsReachable(selectable.GameObject))
            {
                Click(selectable.GameObject);
                return;
            }
        }
    }

    private void TrackPointer(InputState input)
    {
        var pointer = input.MousePosition;
        if (!float.IsNaN(_lastPointer.X) && pointer != _lastPointer)
        {
            // The player took the mouse: the frame goes until a key or the pad is used again.
            FocusVisible = false;
        }

        _lastPointer = pointer;
    }

    private void ForgetFocusIn(Scenes.Scene scene)
    {
        _focusHistory.RemoveAll(o => o.IsDestroyed || o.Scene == scene);
        ClaimedKey = KeyCode.None;
    }

    private MoveDirection ReadMove(InputState input)
    {
        var direction = ReadDirection(input);
        var now = Host.Time.RealtimeSinceStartupAsDouble;
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _nextRepeatTime = now + RepeatDelaySeconds;
            return direction;
        }

        if (direction != MoveDirection.None && now >= _nextRepeatTime)
        {
            _nextRepeatTime = now + RepeatIntervalSeconds;
            return direction;
        }

        return MoveDirection.None;
    }

    private static bool AnyPressed(InputState input, KeyCode[] keys, KeyCode except)
    {
        foreach (var key in keys)
        {
            if (key != except && input.InterfacePressed(key))
            {
                return true;
            }
        }

        return false;
    }

    private static MoveDirection ReadDirection(InputState input)
    {
        // Arrows, the d-pad and the stick only: WASD drive the player, and menus must not fight them.
        var x = (Held(input, KeyCode.RightArrow, KeyCode.JoystickButton11) ? 1f : 0f) - (Held(input, KeyCode.LeftArrow, KeyCode.JoystickButton13) ? 1f : 0f);
        var y = (Held(input, KeyCode.UpArrow, KeyCode.JoystickButton10) ? 1f : 0f) - (Held(input, KeyCode.DownArrow, KeyCode.JoystickButton12) ? 1f : 0f);
        if (x == 0f && y == 0f)
        {
            x = input.Raw.GetGamepadAxis(GamepadAxis.LeftX);
            y = input.Raw.GetGamepadAxis(GamepadAxis.LeftY);
        }

        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
        {
            return MoveDirection.None;
        }

        return MathF.Abs(x) > MathF.Abs(y)
            ? (x > 0f ? MoveDirection.Right : MoveDirection.Left)
            : (y > 0f ? MoveDirection.Up : MoveDirection.Down);

        static bool Held(InputState input, KeyCode key, KeyCode pad) => input.InterfaceHeld(key) || input.InterfaceHeld(pad);
    }
}
