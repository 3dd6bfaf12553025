namespace FrontlineDelta.Engine.UI;

/// <summary>A graphic that can catch the pointer this frame, with its screen rect; kept in draw order.</summary>
internal readonly record struct RaycastEntry(Graphic Graphic, Rect Rect);
