using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// A gradient sky drawn before the 3D pass: a clear in the horizon colour, then zenith to horizon above
/// the horizon line the camera's pitch puts on screen, as bands of scissored clears. A clear is a memory
/// fill in software rendering; a blended gradient rectangle over the same pixels cost a few percent of
/// a mission frame. With the sky's small change of colour, a band is about one step of it.
/// </summary>
internal static class SkyRenderer
{
    public const int Bands = 64;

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
        if (horizonY <= 0f)
        {
            return;
        }

        // The gradient spans from the top of the sky dome (a full screen above the horizon) down to the horizon.
        var top = horizonY - height;
        var bandHeight = height / (float)Bands;
        for (var band = 0; band < Bands; band++)
        {
            var from = (int)MathF.Max(0f, MathF.Floor(top + (band * bandHeight)));
            var to = (int)MathF.Min(MathF.Min(horizonY, height), MathF.Ceiling(top + ((band + 1) * bandHeight)));
            if (to <= from)
            {
                continue;
            }

            var t = (band + 0.5f) / Bands;
            Rl.BeginScissorMode(0, from, width, to - from);
            Rl.ClearBackground(Lerp(zenith, horizon, t));
            Rl.EndScissorMode();
        }
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        (byte)255);

    public static Color ToColor(Vector3 rgb, float alpha = 1f) => new(
        (byte)(Math.Clamp(rgb.X, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Y, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Z, 0f, 1f) * 255f),
        (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));
}
