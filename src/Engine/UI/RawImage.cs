using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>A texture by name (a render target, a minimap, a generated picture) drawn over the rect.</summary>
public sealed class RawImage : Graphic
{
    public string? Texture { get; set; }

    /// <summary>The area of the texture shown, 0..1 with the origin at its top-left.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    protected internal override void PopulateDrawCommands(List<UiDrawCommand> into, in Rect rect, Vector2 scale, Color tint) =>
        into.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RawImage,
            Graphic = this,
            Rect = rect,
            Color = Color * tint,
            Tint = tint,
            TextureId = Texture,
            FillAmount = 1f,
            FillRect = rect,
            Uv = UvRect,
        });
}
