using FrontlineDelta.Engine.Raylib.Input;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class TapLatchTests
{
    // Each sample is "device down" and "edges hidden since the last poll"; each letter of the expected run is what
    // the engine saw held that poll (D down, u up). A tap inside one poll used to read as nothing at all.
    public static TheoryData<string, (bool Down, bool Hidden)[], string> Runs => new()
    {
        { "tap inside one poll is one frame down, then up", [(false, true), (false, false), (false, false)], "Duu" },
        { "ordinary press and release pass through", [(true, false), (true, false), (false, true), (false, false)], "DDuu" },
        { "two taps in two polls are two presses", [(false, true), (false, true), (false, false), (false, false)], "DuDu" },
        { "release and press inside a hold show as a release", [(true, false), (true, true), (true, false)], "DuD" },
        { "a tap followed by a hold reads as a tap, then a press", [(false, true), (true, false), (true, false)], "DuD" },
        { "nothing happens, nothing is seen", [(false, false), (false, false)], "uu" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_press_shows_as_one_frame_down_and_a_release(string _, (bool Down, bool Hidden)[] samples, string expected)
    {
        var latch = new TapLatch(1);

        var seen = string.Concat(samples.Select(s => latch.Next(0, s.Down, s.Hidden) ? "D" : "u"));

        Assert.Equal(expected, seen);
    }

    // Keys are latched separately: a tap on one must not press another.
    [Fact]
    public void Latches_are_per_key()
    {
        var latch = new TapLatch(2);

        Assert.True(latch.Next(0, down: false, hiddenEdges: true));
        Assert.False(latch.Next(1, down: false, hiddenEdges: false));
    }
}
