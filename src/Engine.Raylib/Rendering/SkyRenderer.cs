using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// A gradient sky drawn before the 3D pass: a clear in the horizon colour, then zenith to horizon above
/// the horizon line the camera's pitch puts on screen. Costs a clear and at most one rectangle, not a sphere.
/// </summary>
internal static class SkyRenderer
{
    public static void Draw(in CameraView camera, int width, int height, Color zenith, Color horizon)
    {
        // A clear is nearly free; a full-screen blended rectangle costs milliseconds in software, so only the sky above the horizon is drawn.
        Rl.ClearBackground(horizon);
        if (camera.Orthographic)
        {
            return;
        }

        var forward = camera.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var halfFov = MathF.Max(0.01f, camera.FieldOfViewDegrees * MathF.PI / 360f);
        var horizonY = (height * 0.5f) + (MathF.Tan(pitch) * (height * 0.5f) / MathF.Tan(halfFov));
        var line = (int)Math.Clamp(horizonY, 0f, height);
        if (line > 0)
        {
            // The gradient spans from the top of the sky dome (a full screen above the horizon) down to the horizon.
            var top = (int)MathF.Min(0f, horizonY - height);
            Rl.DrawRectangleGradientV(0, top, width, line - top, zenith, horizon);
        }
    }

    public static Color ToColor(Vector3 rgb, float alpha = 1f) => new(
        (byte)(Math.Clamp(rgb.X, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Y, 0f, 1f) * 255f),
        (byte)(Math.Clamp(rgb.Z, 0f, 1f) * 255f),
        (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));
}
