using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Where a user-interface element sits inside its parent's rect. It holds its own layout values
/// (anchors, pivot, anchored position, size delta) and uses the object's <see cref="Transform"/>
/// only for the hierarchy, the sibling order (later siblings draw on top) and
/// <see cref="Transform.LocalScale"/> (X and Y scale the rect about its pivot).
/// <para>
/// Layout values follow the usual UI convention: anchors and pivot from 0 to 1 with (0, 0) at the
/// parent's bottom-left, positions and sizes in layout units with Y upward. A root canvas fills
/// the screen and turns layout units into pixels by its scale factor. <see cref="ScreenRect"/> is
/// in pixels from the top-left, the way the mouse and the renderer count.
/// </para>
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _fitsInParent;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in layout units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>How much bigger than the span between the anchors the rect is, in layout units.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Version++;
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Version++;
        }
    }

    /// <summary>
    /// Never larger than the parent's rect nor partly outside it (keeping <see cref="FitMargin"/> clear of its sides):
    /// when the laid-out rect would be, it shrinks about its pivot (its children with it) and moves in. For a group of controls that must stay whole in any window.
    /// </summary>
    public bool FitsInParent
    {
        get => _fitsInParent;
        set
        {
            if (_fitsInParent != value)
            {
                _fitsInParent = value;
                Version++;
            }
        }
    }

    /// <summary>Grows on every change of a layout value; lets caches skip unchanged elements.</summary>
    public int Version { get; private set; }

    /// <summary>This element's rect in screen pixels, from the top-left; computed from the parents on each read.</summary>
    public Rect ScreenRect
    {
        get
        {
            ComputeScreen(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Pixels per layout unit of this element, after the canvas scale factor and every scale above.</summary>
    public Vector2 ScreenScale
    {
        get
        {
            ComputeScreen(out _, out var scale);
            return scale;
        }
    }

    /// <summary>The rect in this element's own layout units around its pivot (X and Y upward), as layout code expects.</summary>
    public Rect Rect
    {
        get
        {
            ComputeScreen(out var rect, out var scale);
            var width = SafeDivide(rect.Width, scale.X);
            var height = SafeDivide(rect.Height, scale.Y);
            return new Rect(-_pivot.X * width, -_pivot.Y * height, width, height);
        }
    }

    /// <summary>The pivot in screen pixels from the top-left; setting it moves the element there.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var rect = ScreenRect;
            return new Vector2(rect.X + (rect.Width * _pivot.X), rect.YMax - (rect.Height * _pivot.Y));
        }

        set
        {
            var delta = value - ScreenPivot;
            var parentScale = ParentScale();
            AnchoredPosition += new Vector2(SafeDivide(delta.X, parentScale.X), -SafeDivide(delta.Y, parentScale.Y));
        }
    }

    /// <summary>Stretches over the whole parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Version++;
    }

    /// <summary>Sets both anchors to one point and the size; the element then keeps its size whatever the parent's.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        Version++;
    }

    /// <summary>Makes the rect <paramref name="size"/> layout units along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        ParentRect(out var parent, out var parentScale);
        var i = (int)axis;
        var span = (i == 0 ? parent.Width : parent.Height) * (_anchorMax[i] - _anchorMin[i]);
        var delta = _sizeDelta;
        delta[i] = size - SafeDivide(span, i == 0 ? parentScale.X : parentScale.Y);
        SizeDelta = delta;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Version++;
        }
    }

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
