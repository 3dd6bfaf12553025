using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// A gradient sky drawn before the 3D pass: a clear in the horizon colour, then one rectangle from the top of
/// the window down to the horizon line the camera's pitch puts on screen, zenith blending to horizon, drawn
/// without blending. In software rendering a scissored clear is shaded like a rectangle anyway, so sixty-four
/// bands of them cost sixty-four draws over the same pixels; one unblended rectangle is one draw and a smooth
/// gradient.
/// </summary>
internal static class SkyRenderer
{
    public static void Draw(in CameraView camera, int width, int height, Color zenith, Color horizon)
    {
        Rl.ClearBackground(horizon);
        if (camera.Orthographic)
        {
            return;
        }

        var forward = camera.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var halfFov = MathF.Max(0.01f, camera.FieldOfViewDegrees * MathF.PI / 360f);
        var horizonY = (height * 0.5f) + (MathF.Tan(pitch) * (height * 0.5f) / MathF.Tan(halfFov));
        if (horizonY <= 0f || height <= 0)
        {
            return;
        }

        // The gradient spans from the top of the sky dome (a full screen above the horizon) down to the horizon;
        // looking steeply up, what lies above the dome's top is the zenith's colour.
        var top = horizonY - height;
        var bottom = MathF.Min(horizonY, height);
        var from = MathF.Max(0f, top);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (from > 0f)
        {
            Rl.DrawRectangle(0, 0, width, (int)MathF.Ceiling(from), zenith);
        }

        var start = (int)MathF.Floor(from);
        var rows = (int)MathF.Ceiling(bottom) - start;
        if (rows > 0)
        {
            Rl.DrawRectangleGradientV(0, start, width, rows, Lerp(zenith, horizon, (start - top) / height), Lerp(zenith, horizon, (bottom - top) / height));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)255);
    }

    public static Color ToColor(Vector3 rgb, float alpha = 1f) => new(
        (byte)(Math.Clamp(rgb.X, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Y, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Z, 0f, 1f) * 255f),
        (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));
}
