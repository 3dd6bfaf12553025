/*
 * Turns the active root canvases into screen rects, draw commands and a flat list of raycast
 * targets, then answers hit tests from that list. RebuildFrame sorts the canvases back to front
 * and Walk descends each object tree, appending a parent's graphics before its children's. Raycast
 * and RaycastAll never lay anything out, so they see the rects of the latest RebuildFrame; code
 * that needs current positions must rebuild first, as Probe does.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The topmost graphic that catches the pointer at <paramref name="screenPoint"/>, as of the last rebuild.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Targets are stored in back-to-front order, so scanning from the end meets the topmost
        // graphic first.
        for (var i = _raycastTargets.Count - 1; i >= 0; i--)
        {
            var entry = _raycastTargets[i];
            // The rect dates from the rebuild, but the graphic may have been destroyed or disabled
            // since, so its state is checked again here.
            if (entry.Rect.Contains(screenPoint) && !entry.Graphic.IsDestroyed && entry.Graphic.IsActiveAndEnabled)
            {
                return entry.Graphic;
            }
        }

        return null;
    }

    /// <summary>Every graphic under <paramref name="screenPoint"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        for (var i = _raycastTargets.Count - 1; i >= 0; i--)
        {
            var entry = _raycastTargets[i];
            if (entry.Rect.Contains(screenPoint) && !entry.Graphic.IsDestroyed && entry.Graphic.IsActiveAndEnabled)
            {
                results.Add(entry.Graphic);
            }
        }
    }

    /// <summary>
    /// Walks every root canvas, back to front, laying elements out top-down. Always refreshes the
    /// raycast targets; with <paramref name="drawLists"/> also the canvases' draw lists. No allocation
    /// once the lists have grown.
    /// </summary>
    internal void RebuildFrame(bool drawLists)
    {
        _raycastTargets.Clear();
        _sortedCanvases.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                InsertSorted(canvas);
            }
            else if (drawLists)
            {
                // Graphics under a nested canvas go into its root's list, so a nested or inactive
                // canvas must have its own list emptied or old commands would linger.
                canvas.Commands.Clear();
            }
        }

        foreach (var canvas in _sortedCanvases)
        {
            // Null tells Walk to collect raycast targets only, which leaves the existing draw
            // lists untouched.
            var commands = drawLists ? canvas.Commands : null;
            commands?.Clear();
            Walk(canvas.GameObject, canvas.ScreenArea, new Vector2(canvas.ScaleFactor), 1f, true, commands, isRoot: true);
        }
    }

    /// <summary>
    /// Inserts by SortOrder, then EnableOrder. With orders 0 and 5 present, a canvas of order 0
    /// enabled later lands between them.
    /// </summary>
    private void InsertSorted(Canvas canvas)
    {
        var i = _sortedCanvases.Count;
        while (i > 0 && Compare(_sortedCanvases[i - 1], canvas) > 0)
        {
            i--;
        }

        _sortedCanvases.Insert(i, canvas);

        static int Compare(Canvas a, Canvas b) =>
            a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableOrder.CompareTo(b.EnableOrder);
    }

    private void Walk(GameObject obj, in Rect parentRect, Vector2 parentScale, float alpha, bool blocks, List<UiDrawCommand>? commands, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        RectTransform? element = null;
        LayoutGroup? layout = null;
        // Groups are resolved before any graphic is handled, so a CanvasGroup affects graphics on
        // its own object wherever it sits in the component list. Since alpha and blocks are passed
        // by value, changes reach descendants but not siblings: 0.5 inside 0.5 gives 0.25, while
        // IgnoreParentGroups drops the inherited values.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rt when element is null && !rt.IsDestroyed:
                    element = rt;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true } group when layout is null:
                    layout = group;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group when group.IgnoreParentGroups:
                    alpha = group.Alpha;
                    blocks = group.BlocksRaycasts;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
            }
        }

        // An object without an element (a plain grouping object) passes its parent's rect through.
        Rect rect;
        Vector2 scale;
        // A root fills its canvas's screen area, so its own RectTransform is not laid out here.
        if (isRoot || element is null)
        {
            rect = parentRect;
            scale = parentScale;
        }
        else
        {
            element.LayoutIn(parentRect, parentScale, out rect, out scale);
        }

        // Needs this object's final rect, and must run before the children are walked below.
        layout?.ArrangeIn(rect, scale);

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }

            if (commands is not null && alpha > 0f)
            {
                var tint = graphic.Tint;
                graphic.PopulateDrawCommands(commands, rect, scale, tint with { A = tint.A * alpha });
            }

            // Independent of alpha: a fully transparent graphic draws nothing yet still catches
            // the pointer unless a group stops it.
            if (blocks && graphic.RaycastTarget)
            {
                _raycastTargets.Add(new RaycastEntry(graphic, rect));
            }
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).GameObject, rect, scale, alpha, blocks, commands, isRoot: false);
        }
    }
}
