using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.UI;
using Raylib_cs;
using EngineColor = FrontlineDelta.Engine.Mathematics.Color;
using EngineRect = FrontlineDelta.Engine.UI.Rect;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI model's draw lists over the 3D frame, canvas by canvas, back to front. Pictures and
/// textures are named but not shipped, so they draw as their tinted rectangles. Text goes through
/// cached codepoint arrays, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const int MaxCachedStrings = 4096;
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);

    public UiRenderer(RaylibTextMeasurer text)
    {
        Text = text;
    }

    public RaylibTextMeasurer Text { get; }

    /// <summary>Downloaded pictures, drawn in place of the tinted rectangle of the image or raw image that names them.</summary>
    public UiTextures Textures { get; } = new();

    public int CommandsDrawn { get; private set; }

    /// <summary>While set, every draw is also written here (the frame-cost harness's replay).</summary>
    public DrawRecording? Recording { get; set; }

    public void Draw(UiSystem ui)
    {
        CommandsDrawn = 0;
        foreach (var canvas in ui.Canvases)
        {
            foreach (ref readonly var command in canvas.DrawCommands)
            {
                DrawCommand(command);
                CommandsDrawn++;
            }
        }

        if (ui.TryGetFocusFrame(out var focused))
        {
            DrawFocusFrame(focused);
        }
    }

    public void Dispose()
    {
        Textures.Dispose();
        Text.Dispose();
    }

    private void DrawCommand(in UiDrawCommand command)
    {
        switch (command.Kind)
        {
            case UiDrawKind.Text when command.Text is { } text:
                DrawText(command, text);
                break;
            case UiDrawKind.Image when command.FillMethod == FillMethod.Radial360 && command.FillAmount < 1f:
                DrawRadial(command);
                break;
            case UiDrawKind.Image when command.ImageType == ImageType.Filled:
                DrawRect(command.FillRect, command.Color);
                break;
            case UiDrawKind.Image or UiDrawKind.RawImage when Textures.TryGet(command.TextureId ?? command.PictureId, out var texture):
                DrawTexture(command, texture);
                break;
            default:
                DrawRect(command.Rect, command.Color);
                break;
        }
    }

    /// <summary>The keyboard and gamepad focus: the same gold frame round whatever control has it, on every screen.</summary>
    private void DrawFocusFrame(in EngineRect control)
    {
        const float Gap = 3f;
        const float Width = 3f;
        var color = new EngineColor(1f, 0.80f, 0.18f);
        var outer = new EngineRect(control.X - Gap - Width, control.Y - Gap - Width, control.Width + (2f * (Gap + Width)), control.Height + (2f * (Gap + Width)));
        DrawRect(new EngineRect(outer.X, outer.Y, outer.Width, Width), color);
        DrawRect(new EngineRect(outer.X, outer.Y + outer.Height - Width, outer.Width, Width), color);
        DrawRect(new EngineRect(outer.X, outer.Y + Width, Width, outer.Height - (2f * Width)), color);
        DrawRect(new EngineRect(outer.X + outer.Width - Width, outer.Y + Width, Width, outer.Height - (2f * Width)), color);
    }

    private void DrawTexture(in UiDrawCommand command, Texture2D texture)
    {
        var rect = command.Rect;
        var uv = command.Uv;
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        var target = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UiTexture, Texture = texture, Source = source, Rect = target, Color = ToColor(command.Color) });
        Rl.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, ToColor(command.Color));
    }

    private void DrawRect(in EngineRect rect, EngineColor color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f)
        {
            return;
        }

        var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UiRect, Rect = box, Color = ToColor(color) });
        Rl.DrawRectangleRec(box, ToColor(color));
    }

    /// <summary>A pie slice clipped to the rect: cooldown dials and reload rings.</summary>
    private void DrawRadial(in UiDrawCommand command)
    {
        var rect = command.Rect;
        if (command.FillAmount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Rl.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        var center = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        var radius = new Vector2(rect.Width, rect.Height).Length() * 0.5f;
        // Engine angles are clockwise from up; raylib's sectors count clockwise on screen from +X.
        var start = command.RadialStartDegrees - 90f;
        var end = start + command.RadialSweepDegrees;
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UiRadial, Rect = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Position = center, Size = radius, StartDegrees = MathF.Min(start, end), EndDegrees = MathF.Max(start, end), Color = ToColor(command.Color) });
        Rl.DrawCircleSector(center, radius, MathF.Min(start, end), MathF.Max(start, end), 48, ToColor(command.Color));
        Rl.EndScissorMode();
    }

    private void DrawText(in UiDrawCommand command, Text text)
    {
        var origin = command.Rect.Position;
        foreach (ref readonly var run in text.Runs)
        {
            if (string.IsNullOrEmpty(run.Text))
            {
                continue;
            }

            var color = command.RunColor(run);
            if (color.A <= 0f)
            {
                continue;
            }

            var face = Text.Face(run.Bold);
            var codepoints = CodepointsOf(run.Text);
            // Center the glyphs in the line: the layout's line height is 1.2 × the size.
            var y = origin.Y + run.Y + ((run.Height - run.FontSize) * 0.5f);
            var at = new Vector2(MathF.Round(origin.X + run.X), MathF.Round(y));
            Recording?.Add(new DrawOp { Kind = DrawOpKind.UiText, Font = face.Font, Codepoints = codepoints, Position = at, Size = run.FontSize, Spacing = face.SpacingPerPixel * run.FontSize, Color = ToColor(color) });
            fixed (int* points = codepoints)
            {
                Rl.DrawTextCodepoints(face.Font, points, codepoints.Length, at, run.FontSize, face.SpacingPerPixel * run.FontSize, ToColor(color));
            }
        }
    }

    private int[] CodepointsOf(string text)
    {
        if (_codepoints.TryGetValue(text, out var cached))
        {
            return cached;
        }

        if (_codepoints.Count >= MaxCachedStrings)
        {
            _codepoints.Clear();
        }

        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            list.Add(rune.Value);
        }

        cached = [.. list];
        // A new string may need glyphs the faces have not loaded yet; checked once per string, not per frame.
        Text.Regular.Require(cached);
        Text.Bold.Require(cached);
        _codepoints[text] = cached;
        return cached;
    }

    private static Color ToColor(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
