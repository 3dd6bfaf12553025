using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>The pointer during one event; positions are screen pixels from the top-left.</summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(UiSystem system)
        : base(system)
    {
    }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>The object under the pointer that got the enter event.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that got the press (and will get the up and, on release over it, the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The graphic hit by the pointer at this event.</summary>
    public Graphic? HitGraphic { get; internal set; }

    public bool Dragging { get; internal set; }
}
