/*
 * Draws the sky straight through SkyRenderer into a real window and checks one column of pixels
 * against a gradient worked out by hand. The host is started only to open the window; its scene is
 * empty and it is never stepped, so Column draws the frame itself. The test then checks the rows
 * below the horizon, the direction of the gradient above it, and the colour of the top row.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class SkyRendererTests
{
    private static readonly Color s_zenith = new(40, 80, 200, 255);
    private static readonly Color s_horizon = new(200, 210, 220, 255);

    // Rows of the drawn sky at a pitch: the top row's colour, the horizon's row, and whether it darkens steadily upward.
    public static TheoryData<float, string> Pitches => new()
    {
        { 0f, "level" },
        { 20f, "looking up" },
        { 70f, "looking steeply up, past the dome's top" },
        { -70f, "looking down, no sky on screen" },
    };

    [DisplayTheory]
    [MemberData(nameof(Pitches))]
    public void The_sky_runs_from_zenith_to_horizon_colour_above_the_horizon_line(float pitchDegrees, string what)
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { Width = 640, Height = 360, VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true });
        host.Scenes.Register("Empty", _ => { });
        host.Start();
        var pitch = pitchDegrees * MathF.PI / 180f;
        var view = CameraView.LookingAt(Vector3.Zero, new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch)), 60f);
        var (width, height) = (Rl.GetScreenWidth(), Rl.GetScreenHeight());

        var column = Column(view, width, height);

        // Projects the horizon to a screen row, with 30 degrees as half of the 60 degree view. At
        // a height of 360 a pitch of 0 gives 180, 20 gives about 293, 70 about 1037 (below the
        // screen) and -70 about -677 (above it).
        var horizonY = (height * 0.5f) + (MathF.Tan(pitch) * (height * 0.5f) / MathF.Tan(MathF.PI / 6f));
        // Starts a little under the line, so the row the horizon crosses is not held to the plain
        // colour.
        var below = (int)MathF.Ceiling(horizonY) + 1;
        for (var y = Math.Max(0, below); y < height; y++)
        {
            Assert.True(Near(column[y], s_horizon, 2), $"{what}: row {y} below the horizon is {column[y]}");
        }

        // Blue grows toward the zenith: never less from one row to the one above it.
        for (var y = 1; y < Math.Min(height, below); y++)
        {
            // Red carries this check, falling from 200 at the horizon to 40 at the zenith. Blue
            // only goes from 220 to 200 over a screen height, far less than a step per row, so the
            // slack of one absorbs it.
            Assert.True(column[y - 1].B >= column[y].B - 1 && column[y - 1].R <= column[y].R + 1, $"{what}: row {y - 1} {column[y - 1]} is no nearer the zenith than row {y} {column[y]}");
        }

        // The gradient is one screen height tall and ends at this row. Level at 360 high, it ends
        // at -180, so the top row is halfway: t = 0.5, or (120, 145, 210). At pitch 70 the clamp
        // gives t = 0, the pure zenith colour.
        var top = horizonY - height;
        var expected = Lerp(Math.Clamp(-top / height, 0f, 1f));
        Assert.True(horizonY <= 0f ? Near(column[0], s_horizon, 2) : Near(column[0], expected, 3), $"{what}: the top row is {column[0]}, expected {expected}");
    }

    private static Color[] Column(in CameraView view, int width, int height)
    {
        Rl.BeginDrawing();
        SkyRenderer.Draw(view, width, height, s_zenith, s_horizon);
        // Raylib batches its draws, so the batch is flushed before the pixels are read, and they
        // are read before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        try
        {
            var column = new Color[height];
            for (var y = 0; y < height; y++)
            {
                column[y] = Rl.GetImageColor(image, width / 2, y);
            }

            return column;
        }
        finally
        {
            // The image's pixels are unmanaged memory that the garbage collector does not free.
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Runs from the zenith at t = 0 to the horizon at t = 1; the byte casts cut off fractions,
    /// which the caller's tolerance covers.
    /// </summary>
    private static Color Lerp(float t) => new(
        (byte)(s_zenith.R + ((s_horizon.R - s_zenith.R) * t)),
        (byte)(s_zenith.G + ((s_horizon.G - s_zenith.G) * t)),
        (byte)(s_zenith.B + ((s_horizon.B - s_zenith.B) * t)),
        (byte)255);

    private static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
