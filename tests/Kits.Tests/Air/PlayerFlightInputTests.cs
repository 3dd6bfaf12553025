using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Kits.Tests.Air;

/// <summary>The player's flight controls as a hand meets them: keys that ease in, a mouse that turns alike at any frame rate.</summary>
public class PlayerFlightInputTests
{
    /// <summary>The player's aircraft high over open ground on a host stepping <paramref name="frameSeconds"/> a frame; returns its climb angle after the input.</summary>
    private static float ClimbAfter(double frameSeconds, float seconds, Action<RawInput, float> input)
    {
        using var host = new GameHost(new HeadlessBackend(frameSeconds), new HostOptions { Parts = GameParts.All });
        FlightController flight = null!;
        host.Scenes.Register("Sky", scene => flight = AirPrefabs.PlayerAircraft(scene, new Vector3(0f, 1500f, 0f), 0f, null));
        host.Start("Sky");
        host.Step(1);
        var start = host.Time.RealtimeSinceStartup;
        while (host.Time.RealtimeSinceStartup - start < seconds - 1e-4f)
        {
            input(host.Input.Raw, host.Time.RealtimeSinceStartup - start);
            host.RunFrame();
        }

        return MathF.Asin(Math.Clamp(flight.Transform.Forward.Y, -1f, 1f)) * Rotations.Rad2Deg;
    }

    // Guards the mouse against the frame rate: 60 pixels moved over a sixth of a second raise the nose by the same
    // angle at 30 and at 144 frames a second (a stick that sprang back per frame turned about 4% further at 30).
    [Fact]
    public void The_same_mouse_move_turns_the_aircraft_alike_at_30_and_144_frames_a_second()
    {
        float Climb(double frameSeconds) => ClimbAfter(frameSeconds, 2f, (raw, t) =>
        {
            if (t < (1f / 6f) - 1e-4f)
            {
                raw.AddMouseDelta(new Vector2(0f, 60f * (float)frameSeconds * 6f));
            }
        });

        var slow = Climb(1d / 30d);
        var fast = Climb(1d / 144d);

        Assert.True(slow > 8f, $"the move raised the nose only {slow:F1} degrees");
        Assert.True(MathF.Abs(slow - fast) < slow * 0.015f, $"30 fps: {slow:F2} degrees, 144 fps: {fast:F2} degrees");
    }

    // Guards keyboard flying against overshoot: a 0.1 s tap of S nudges the nose (it once turned it by a tenth of a
    // whole second's hold), while a held key still reaches full deflection and turns hard.
    [Fact]
    public void A_tap_of_a_pitch_key_nudges_while_a_hold_turns_hard()
    {
        float Climb(float heldSeconds) => ClimbAfter(1d / 60d, heldSeconds + 0.5f, (raw, t) => raw.SetKey(KeyCode.S, t < heldSeconds - 1e-4f));

        var tap = Climb(0.1f);
        var hold = Climb(1f);

        Assert.True(hold > 45f, $"a one-second hold raised the nose only {hold:F1} degrees");
        Assert.True(tap < hold * 0.05f, $"a tap raised the nose {tap:F1} degrees, a hold {hold:F1}");
        Assert.True(tap > 0f, "a tap must still move the nose");
    }
}
