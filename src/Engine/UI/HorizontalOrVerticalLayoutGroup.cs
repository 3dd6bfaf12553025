/*
 * Lays children in a line with one algorithm for both directions: IsVertical picks which vector
 * component is the main axis and which the cross axis. Arrange first counts the children and
 * totals their sizes, then walks them again in sibling order, advancing a running position and
 * handing each rect to Place. Force-expand acts only on an axis the group also controls.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Lines children up one after another. A controlled axis with force-expand shares the free
/// space evenly (along the line) or fills it (across); otherwise children keep their size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    protected override void Arrange(Vector2 size)
    {
        var main = IsVertical ? 1 : 0;
        var cross = 1 - main;
        var free = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        var controlCross = cross == 0 ? ChildControlWidth : ChildControlHeight;
        var expandMain = controlMain && (main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight);
        var expandCross = controlCross && (cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight);

        var count = 0;
        var total = 0f;
        var children = Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            if (IsLayoutChild(children.GetChild(i), out var element))
            {
                count++;
                total += SizeOf(element, size)[main];
            }
        }

        if (count == 0)
        {
            return;
        }

        // Gaps come off before dividing: 320 free, 3 children and 10 spacing give (320 - 20) / 3 =
        // 100 each.
        var shared = (free[main] - (Spacing * (count - 1))) / count;
        if (expandMain)
        {
            // Expanded children fill the line, so no leftover remains for the alignment to shift.
            total = free[main];
        }
        else
        {
            total += Spacing * (count - 1);
        }

        var align = AlignmentFactor();
        var position = MathF.Max(0f, free[main] - total) * align[main];
        for (var i = 0; i < children.ChildCount; i++)
        {
            if (!IsLayoutChild(children.GetChild(i), out var element))
            {
                continue;
            }

            // Measured before Place overwrites the anchors and size it is derived from.
            var own = SizeOf(element, size);
            var along = expandMain ? shared : own[main];
            var across = expandCross ? free[cross] : own[cross];
            // Unlike the main axis this is not clamped, so a centred child larger than the free
            // space overhangs both sides equally.
            var offset = (free[cross] - across) * align[cross];
            if (IsVertical)
            {
                Place(element, Padding.Left + offset, Padding.Top + position, across, along);
            }
            else
            {
                Place(element, Padding.Left + position, Padding.Top + offset, along, across);
            }

            position += along + Spacing;
        }
    }
}
