using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>What one pointer is pressing and dragging. The mouse has one; simulated clicks use another so they never disturb it.</summary>
internal sealed class PointerState(UiSystem system)
{
    public PointerEventData Data { get; } = new(system);

    public GameObject? Press { get; set; }

    public GameObject? ClickTarget { get; set; }

    public GameObject? DragTarget { get; set; }

    public bool Dragging { get; set; }

    public bool Down { get; set; }

    public Vector2 LastPosition { get; set; }

    public void Clear()
    {
        Press = null;
        ClickTarget = null;
        DragTarget = null;
        Dragging = false;
        Down = false;
        Data.PointerPress = null;
        // The last hit and hover name objects of the scene going away: kept, they held it all in memory.
        Data.PointerEnter = null;
        Data.HitGraphic = null;
        Data.Dragging = false;
    }
}
