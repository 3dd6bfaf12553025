using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging the pointer or,
/// while selected, by the arrows along its direction. The value is always clamped (and rounded to
/// whole numbers when asked, halves to even); <see cref="OnValueChanged"/> fires only when it changes.
/// The fill and handle are positioned by their anchors from the value.
/// </summary>
public partial class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private UiEvent<float>? _onValueChanged;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private Vector2 _grabOffset;

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (float.IsFinite(value) && value != _minValue)
            {
                _minValue = value;
                Set(_value, notify: true);
            }
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (float.IsFinite(value) && value != _maxValue)
            {
                _maxValue = value;
                Set(_value, notify: true);
            }
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            if (value != _wholeNumbers)
            {
                _wholeNumbers = value;
                Set(_value, notify: true);
            }
        }
    }

    /// <summary>Setting clamps (and rounds) the value and calls the listeners if it changed; non-numbers are ignored.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 from minimum to maximum.</summary>
    public float NormalizedValue
    {
        get => MathUtil.Approximately(_minValue, _maxValue) ? 0f : MathUtil.InverseLerp(_minValue, _maxValue, _value);
        set => Value = float.Lerp(_minValue, _maxValue, MathUtil.Clamp01(value));
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value; its parent is the area the pointer slides over.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public UiEvent<float> OnValueChanged => UiEvent<float>.For(ref _onValueChanged, this);

    private bool IsHorizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        if (!float.IsFinite(input))
        {
            return;
        }

        var value = Math.Clamp(input, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var normalized = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (_fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
            {
                min[axis] = 1f - normalized;
            }
            else
            {
                max[axis] = normalized;
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            min[axis] = max[axis] = IsReversed ? 1f - normalized : normalized;
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }
}
