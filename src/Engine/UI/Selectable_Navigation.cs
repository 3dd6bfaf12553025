using System.Numerics;

namespace FrontlineDelta.Engine.UI;

public partial class Selectable
{
    /// <summary>
    /// The usable control that navigation in <paramref name="direction"/> reaches: the explicit
    /// neighbour, or the reachable one whose centre lies most squarely and closely that way from this edge.
    /// </summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        if (Navigation == NavigationMode.Explicit)
        {
            return direction switch
            {
                MoveDirection.Up => SelectOnUp,
                MoveDirection.Down => SelectOnDown,
                MoveDirection.Left => SelectOnLeft,
                MoveDirection.Right => SelectOnRight,
                _ => null,
            };
        }

        // Screen Y grows downward.
        var axis = direction switch
        {
            MoveDirection.Up => new Vector2(0f, -1f),
            MoveDirection.Down => new Vector2(0f, 1f),
            MoveDirection.Left => new Vector2(-1f, 0f),
            MoveDirection.Right => new Vector2(1f, 0f),
            _ => Vector2.Zero,
        };
        if (axis == Vector2.Zero)
        {
            return null;
        }

        var own = RectTransform.ScreenRect;
        var from = own.Center + (axis * own.Size * 0.5f);
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        var candidates = UiSystem.Selectables;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            // Only what the pointer could reach: a dialog's backdrop keeps the focus off what lies under it.
            if (candidate == this || candidate.Navigation == NavigationMode.None || !candidate.IsActiveAndEnabled || !candidate.IsInteractable()
                || !UiSystem.IsReachable(candidate.GameObject))
            {
                continue;
            }

            var offset = candidate.RectTransform.ScreenRect.Center - from;
            var along = Vector2.Dot(axis, offset);
            if (along <= 0f)
            {
                continue;
            }

            // Favours straight ahead and near: along / distance² is cos(angle) / distance.
            var score = along / MathF.Max(offset.LengthSquared(), 1e-6f);
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }
}
