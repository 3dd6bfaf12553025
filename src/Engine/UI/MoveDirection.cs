/*
 * Names four directions plus None, which is zero and so the default value.
 */
namespace FrontlineDelta.Engine.UI;

public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
