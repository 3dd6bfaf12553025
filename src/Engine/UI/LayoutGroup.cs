using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Places the active child elements of its object (rows of key bindings, a grid of level buttons).
/// The frame's layout pass calls it before laying out the children, so children added at run
/// time line up by the next hit test or draw. Children are pinned to the top-left corner; their
/// pivots are kept.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the free space.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Positions the children inside a rect of <paramref name="size"/> layout units.</summary>
    protected abstract void Arrange(Vector2 size);

    internal void ArrangeIn(in Rect rect, Vector2 scale) =>
        Arrange(new Vector2(scale.X > 0f ? rect.Width / scale.X : 0f, scale.Y > 0f ? rect.Height / scale.Y : 0f));

    /// <summary>The child's element if the group lays it out: active, an element, not ignoring layout.</summary>
    protected static bool IsLayoutChild(Transform child, [NotNullWhen(true)] out RectTransform? element)
    {
        element = null;
        var obj = child.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<RectTransform>() is not { } found
            || obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true })
        {
            return false;
        }

        element = found;
        return true;
    }

    /// <summary>The child's size before the group changes it: preferred if given, else its own.</summary>
    protected static Vector2 SizeOf(RectTransform element, Vector2 parentSize)
    {
        var own = parentSize * (element.AnchorMax - element.AnchorMin) + element.SizeDelta;
        if (element.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } preferred)
        {
            own = new Vector2(preferred.PreferredWidth >= 0f ? preferred.PreferredWidth : own.X, preferred.PreferredHeight >= 0f ? preferred.PreferredHeight : own.Y);
        }

        return own;
    }

    /// <summary>Puts the child's top-left corner at (<paramref name="x"/>, <paramref name="y"/>) from the group's top-left, Y downward.</summary>
    protected static void Place(RectTransform element, float x, float y, float width, float height)
    {
        var pivot = element.Pivot;
        element.AnchorMin = new Vector2(0f, 1f);
        element.AnchorMax = new Vector2(0f, 1f);
        element.SizeDelta = new Vector2(width, height);
        element.AnchoredPosition = new Vector2(x + (pivot.X * width), -(y + ((1f - pivot.Y) * height)));
    }

    /// <summary>0, 0.5 or 1: how far into the free space the alignment pushes along X (column) or Y (row).</summary>
    protected Vector2 AlignmentFactor()
    {
        var index = (int)ChildAlignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
