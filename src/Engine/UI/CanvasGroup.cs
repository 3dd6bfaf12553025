using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Fades, disables or hides from the pointer a whole subtree at once. Alpha multiplies down
/// through nested groups, interactable and blocks-raycasts combine with "and", unless a group
/// ignores its parents. A hidden menu panel is typically alpha 0, not interactable and not blocking.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? MathUtil.Clamp01(value) : 1f;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above and including <paramref name="obj"/> let its controls be used.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
