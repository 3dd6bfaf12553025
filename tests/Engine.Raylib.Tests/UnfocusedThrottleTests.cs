using FrontlineDelta.Engine.Raylib.Screen;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class UnfocusedThrottleTests
{
    // Each step is (focused, pointer input, seconds); the letters are what the window did (T throttled, f full rate).
    // Capped to 15 frames a second while it had the pointer but not the focus, two quick clicks fell into one poll.
    public static TheoryData<string, (bool Focused, bool Pointer, double At)[], string> Runs => new()
    {
        { "a focused window never throttles", [(true, false, 0d), (true, false, 10d)], "ff" },
        { "an idle unfocused window throttles", [(false, false, 0d), (false, false, 5d)], "TT" },
        { "pointer input lifts the cap at once", [(false, false, 0d), (false, true, 1d), (false, false, 1.1d)], "Tff" },
        { "the cap comes back once the pointer is still", [(false, true, 0d), (false, false, 1.9d), (false, false, 2.1d)], "ffT" },
        { "clicks keep it lifted", [(false, true, 0d), (false, false, 1.5d), (false, true, 1.8d), (false, false, 3.5d), (false, false, 3.9d)], "ffffT" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Pointer_input_to_an_unfocused_window_keeps_it_at_full_rate(string _, (bool Focused, bool Pointer, double At)[] steps, string expected)
    {
        var throttle = new UnfocusedThrottle();

        var seen = string.Concat(steps.Select(s => throttle.Next(enabled: true, s.Focused, s.Pointer, s.At) ? "T" : "f"));

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Switched_off_it_never_throttles()
    {
        var throttle = new UnfocusedThrottle();

        Assert.False(throttle.Next(enabled: false, focused: false, pointerInput: false, nowSeconds: 100d));
    }
}
