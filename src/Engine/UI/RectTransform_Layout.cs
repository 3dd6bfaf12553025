using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>
    /// Lays this element out inside a parent rect (screen pixels, top-left origin) whose layout
    /// units are <paramref name="parentScale"/> pixels each. The frame's tree walk calls it top-down.
    /// </summary>
    internal void LayoutIn(in Rect parent, Vector2 parentScale, out Rect rect, out Vector2 scale)
    {
        var own = Transform.LocalScale;
        var ownScale = new Vector2(MathF.Abs(own.X), MathF.Abs(own.Y));

        var left = parent.X + (parent.Width * _anchorMin.X);
        var right = parent.X + (parent.Width * _anchorMax.X);
        var bottom = parent.YMax - (parent.Height * _anchorMin.Y);
        var top = parent.YMax - (parent.Height * _anchorMax.Y);

        var width = (right - left + (_sizeDelta.X * parentScale.X)) * ownScale.X;
        var height = (bottom - top + (_sizeDelta.Y * parentScale.Y)) * ownScale.Y;

        // Screen Y grows downward, layout Y upward: anchored Y and pivot Y count from the bottom.
        var pivotX = left + ((right - left) * _pivot.X) + (_anchoredPosition.X * parentScale.X);
        var pivotY = bottom - ((bottom - top) * _pivot.Y) - (_anchoredPosition.Y * parentScale.Y);

        scale = parentScale * ownScale;
        if (_fitsInParent)
        {
            // A little clear of the parent's sides, so a fitted group never touches the window's edge.
            var margin = MathF.Min(FitMargin * parentScale.X, parent.Width / 4f);
            var room = parent.Width - (2f * margin);
            var shrink = MathF.Min(1f, MathF.Min(Share(room, width), Share(parent.Height, height)));
            width *= shrink;
            height *= shrink;
            scale *= shrink;
            pivotX += Inward(pivotX - (width * _pivot.X), width, parent.X + margin, room);
            pivotY += Inward(pivotY - (height * (1f - _pivot.Y)), height, parent.Y, parent.Height);
        }

        rect = new Rect(pivotX - (width * _pivot.X), pivotY - (height * (1f - _pivot.Y)), width, height);
    }

    /// <summary>Layout units a <see cref="FitsInParent"/> element keeps clear of its parent's left and right sides.</summary>
    public const float FitMargin = 10f;

    private static float Share(float room, float size) => size > room && size > 0f ? room / size : 1f;

    // How far a span must move to lie inside the room (it is no longer than the room).
    private static float Inward(float start, float size, float roomStart, float roomSize) =>
        start < roomStart ? roomStart - start : start + size > roomStart + roomSize ? roomStart + roomSize - start - size : 0f;

    /// <summary>Computes the screen rect from the root down; O(depth), no allocation.</summary>
    internal void ComputeScreen(out Rect rect, out Vector2 scale)
    {
        if (IsRootCanvas(out var canvas))
        {
            rect = canvas.ScreenArea;
            scale = new Vector2(canvas.ScaleFactor);
            return;
        }

        ParentRect(out var parent, out var parentScale);
        LayoutIn(parent, parentScale, out rect, out scale);
    }

    /// <summary>The rect this element lays itself out in: the nearest ancestor element's, or the screen's.</summary>
    private void ParentRect(out Rect parent, out Vector2 parentScale)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } ancestor)
            {
                ancestor.ComputeScreen(out parent, out parentScale);
                return;
            }
        }

        var system = UiSystem.Of(GameObject.Scene.Host);
        parent = new Rect(0f, 0f, system.ScreenWidth, system.ScreenHeight);
        parentScale = Vector2.One;
    }

    private Vector2 ParentScale()
    {
        ParentRect(out _, out var scale);
        return scale;
    }

    /// <summary>A canvas with no element above it fills the screen; its own layout values are ignored.</summary>
    private bool IsRootCanvas([NotNullWhen(true)] out Canvas? canvas)
    {
        canvas = null;
        if (GameObject.GetComponent<Canvas>() is not { } found)
        {
            return false;
        }

        if (!found.IsRoot)
        {
            return false;
        }

        canvas = found;
        return true;
    }
}
