/*
 * Its numeric values, 0 and 1, serve as Vector2 component indices.
 */
namespace FrontlineDelta.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
