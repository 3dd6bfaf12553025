using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

public sealed partial class UiSystem
{
    private const float RepeatDelaySeconds = 0.5f;
    private const float RepeatIntervalSeconds = 0.1f;
    private const float StickThreshold = 0.5f;

    private readonly AxisEventData _axisData;
    private readonly BaseEventData _baseData;
    private GameObject? _selected;
    private bool _selecting;
    private MoveDirection _heldDirection;
    private double _nextRepeatTime;

    /// <summary>The control keyboard and gamepad act on, or null.</summary>
    public GameObject? SelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Selected by the first arrow or stick push when nothing is selected (a menu's default button).</summary>
    public GameObject? FirstSelected { get; set; }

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

    /// <summary>Arrow keys and the left stick move the selection (repeating while held, on real time); Submit presses it.</summary>
    private void ProcessNavigation()
    {
        var input = Host.Input;
        var direction = ReadDirection(input);
        var now = Host.Time.RealtimeSinceStartupAsDouble;
        var move = MoveDirection.None;
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _nextRepeatTime = now + RepeatDelaySeconds;
            move = direction;
        }
        else if (direction != MoveDirection.None && now >= _nextRepeatTime)
        {
            _nextRepeatTime = now + RepeatIntervalSeconds;
            move = direction;
        }

        var selected = SelectedObject;
        if (selected is not null && !selected.ActiveInHierarchy)
        {
            selected = null;
        }

        if (move != MoveDirection.None)
        {
            if (selected is null)
            {
                if (FirstSelected is { IsDestroyed: false, ActiveInHierarchy: true } first)
                {
                    SetSelectedGameObject(first);
                }
            }
            else
            {
                _axisData.Reset();
                _axisData.MoveDirection = move;
                UiEvents.Execute<IMoveHandler, AxisEventData>(selected, _axisData, static (h, d) => h.OnMove(d));
            }
        }

        if (selected is not null && input.Map.FindButton("Submit") is not null && input.GetButtonDown("Submit"))
        {
            _baseData.Reset();
            UiEvents.Execute<ISubmitHandler, BaseEventData>(selected, _baseData, static (h, d) => h.OnSubmit(d));
        }
    }

    private static MoveDirection ReadDirection(InputState input)
    {
        // Arrows and the stick only: WASD drive the player, and menus must not fight them.
        var x = (input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var y = (input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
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
    }
}
