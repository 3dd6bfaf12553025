using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.FrameCost;

/// <summary>The start-up baseline: a bare raylib program that opens a window of the game's size, draws one frame and closes.</summary>
internal static class BareWindow
{
    public static int DrawOneFrame()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "bare");
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.SkyBlue);
        Rl.EndDrawing();
        using (var stdout = Console.OpenStandardOutput())
        {
            stdout.Write("first frame drawn\n"u8);
        }

        Rl.CloseWindow();
        return 0;
    }
}
