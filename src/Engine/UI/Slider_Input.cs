/*
 * Changes the slider's value from pointer presses, drags and arrow moves. A press either records
 * where the handle was grabbed or jumps the value to the pointer; later drags subtract that grab
 * offset. Both routes end in SetFromPointer, which maps a screen position to NormalizedValue,
 * whose setter clamps it.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.UI;

public partial class Slider
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        // Grabbing the handle keeps it under the pointer instead of jumping its centre there.
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && _handleRect.ScreenRect is var handle && handle.Contains(eventData.Position))
        {
            // With the handle's centre at x 100, a press at 104 stores 4, so a drag to 154 counts
            // as 150. The press itself leaves the value alone.
            _grabOffset = eventData.Position - handle.Center;
            return;
        }

        SetFromPointer(eventData.Position);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position - _grabOffset);
        }
    }

    /// <summary>Arrows along the slider step the value (1 for whole numbers, a tenth of the range otherwise); others navigate.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        var sign = (IsHorizontal, eventData.MoveDirection) switch
        {
            (true, MoveDirection.Right) or (false, MoveDirection.Up) => 1f,
            (true, MoveDirection.Left) or (false, MoveDirection.Down) => -1f,
            _ => 0f,
        };
        if (sign == 0f)
        {
            base.OnMove(eventData);
            return;
        }

        if (IsReversed)
        {
            // On a reversed slider the arrow towards the maximum lowers the screen coordinate, so
            // Left raises a right-to-left value.
            sign = -sign;
        }

        var step = _wholeNumbers ? 1f : (_maxValue - _minValue) * 0.1f;
        eventData.Use();
        // The setter clamps, so a step past either end stops there.
        Value = _value + (sign * step);
    }

    private void SetFromPointer(Vector2 position)
    {
        var area = SlideArea();
        var length = IsHorizontal ? area.Width : area.Height;
        // Guards the division below against an area with no length.
        if (length <= 0f)
        {
            return;
        }

        // Screen Y grows downward; a bottom-to-top slider grows upward.
        var t = IsHorizontal ? (position.X - area.X) / length : (area.YMax - position.Y) / length;
        // For an area starting at x 100 and 200 wide, x 150 gives 0.25, or 0.75 when reversed.
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    private Rect SlideArea()
    {
        // Measures the parent because the handle and fill themselves move with the value; without
        // either, the slider's own rect serves.
        var moving = _handleRect ?? _fillRect;
        var parent = moving?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return (parent ?? RectTransform).ScreenRect;
    }
}
