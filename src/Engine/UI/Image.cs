using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>A coloured rectangle or a named picture, optionally filled only in part (health bars, cooldown dials).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture's name, resolved by the renderer; null draws a plain rectangle.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Which edge or side the fill starts from; wrapped into the range of the fill method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of the image a filled type shows, clamped to 0..1 (non-numbers count as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f;
    }

    public bool FillClockwise { get; set; } = true;

    protected internal override void PopulateDrawCommands(List<UiDrawCommand> into, in Rect rect, Vector2 scale, Color tint)
    {
        var fillRect = rect;
        var uv = Rect.Unit;
        float start = 0f, sweep = 0f;
        if (Type == ImageType.Filled)
        {
            var amount = _fillAmount;
            switch (FillMethod)
            {
                case FillMethod.Horizontal when Origin(2) == 1:
                    fillRect = new Rect(rect.XMax - (rect.Width * amount), rect.Y, rect.Width * amount, rect.Height);
                    uv = new Rect(1f - amount, 0f, amount, 1f);
                    break;
                case FillMethod.Horizontal:
                    fillRect = rect with { Width = rect.Width * amount };
                    uv = new Rect(0f, 0f, amount, 1f);
                    break;
                case FillMethod.Vertical when Origin(2) == 1:
                    fillRect = rect with { Height = rect.Height * amount };
                    uv = new Rect(0f, 0f, 1f, amount);
                    break;
                case FillMethod.Vertical:
                    fillRect = new Rect(rect.X, rect.YMax - (rect.Height * amount), rect.Width, rect.Height * amount);
                    uv = new Rect(0f, 1f - amount, 1f, amount);
                    break;
                default:
                    start = Origin(4) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                    sweep = 360f * amount * (FillClockwise ? 1f : -1f);
                    break;
            }
        }

        into.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Graphic = this,
            Rect = rect,
            Color = Color * tint,
            Tint = tint,
            PictureId = Sprite,
            ImageType = Type,
            FillMethod = FillMethod,
            FillOrigin = FillOrigin,
            FillAmount = Type == ImageType.Filled ? _fillAmount : 1f,
            FillClockwise = FillClockwise,
            FillRect = fillRect,
            Uv = uv,
            RadialStartDegrees = start,
            RadialSweepDegrees = sweep,
        });
    }

    private int Origin(int count) => ((FillOrigin % count) + count) % count;
}
