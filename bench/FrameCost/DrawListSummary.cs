/*
 * Folds a recording into one line of text in a single pass over its operations. Of counts
 * operations by kind and adds up the sizes that matter for some of them: instances, glyphs, or the
 * on-screen pixels that Clipped yields for rectangles and pictures. Dividing the pixel sums by the
 * screen area turns them into screens' worth.
 */
using System.Globalization;
using FrontlineDelta.Engine.Raylib.Rendering;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// What one recorded frame asks of the rasteriser: draw calls by kind and how many screens' worth of
/// pixels the interface fills (software rendering pays for every blended pixel, so overdraw shows here
/// before it shows in milliseconds).
/// </summary>
internal static class DrawListSummary
{
    public static string Of(DrawRecording recording, int width, int height)
    {
        // The cast comes before the product, so the area is computed in double and can't overflow
        // an int.
        var screen = (double)width * height;
        double rectPixels = 0, texturePixels = 0, textGlyphs = 0;
        int meshes = 0, instanced = 0, instances = 0, statics = 0, litStatics = 0, rects = 0, texts = 0, textures = 0, radials = 0;
        foreach (var op in recording.Ops)
        {
            switch (op.Kind)
            {
                case DrawOpKind.Mesh:
                    meshes++;
                    break;
                case DrawOpKind.Instanced:
                    instanced++;
                    instances += op.Models!.Length;
                    break;
                case DrawOpKind.StaticChunk:
                    statics++;
                    litStatics += op.PointLights != 0 ? 1 : 0;
                    break;
                case DrawOpKind.UiRect:
                    rects++;
                    // Overlaps count again each time: two full-screen rectangles give 2.00
                    // screens.
                    rectPixels += Clipped(op.Rect.Width, op.Rect.X, width) * Clipped(op.Rect.Height, op.Rect.Y, height);
                    break;
                case DrawOpKind.UiTexture:
                    textures++;
                    texturePixels += Clipped(op.Rect.Width, op.Rect.X, width) * Clipped(op.Rect.Height, op.Rect.Y, height);
                    break;
                case DrawOpKind.UiRadial:
                    radials++;
                    break;
                case DrawOpKind.UiText:
                    texts++;
                    textGlyphs += op.Codepoints!.Length;
                    break;
            }
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"draw list: {meshes} meshes, {instanced} instanced draws ({instances} instances), {statics} static cells in view ({litStatics} lit by point lights); interface: {rects} rectangles filling {rectPixels / screen:F2} screens, {textures} pictures filling {texturePixels / screen:F2} screens, {radials} dials, {texts} text runs ({textGlyphs:F0} glyphs)");
    }

    /// <summary>
    /// Length of the span that lies between 0 and limit: size 100 at -30 gives 70. The floor at
    /// zero matters because two negative sides would otherwise multiply into a positive area.
    /// </summary>
    private static double Clipped(float size, float start, int limit) =>
        Math.Max(0.0, Math.Min(start + size, limit) - Math.Max(start, 0f));
}
