/*
 * Checks how raw key and mouse changes become the per-frame input that game code reads. Tests
 * write to input.Raw between frames, and a Step then publishes the change, so asserts come after
 * the Step that should show it. The remaining cases cover stored key codes and unknown axis names.
 */
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Down_and_up_last_exactly_one_frame()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var input = test.Host.Input;

        input.Raw.SetKey(KeyCode.Space, true);
        test.Step();
        Assert.True(input.GetKeyDown(KeyCode.Space));
        // The same press is also seen through the named button, as Space is bound to "Jump".
        Assert.True(input.GetButtonDown("Jump"));
        test.Step();
        Assert.False(input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetKey(KeyCode.Space));

        input.Raw.SetKey(KeyCode.Space, false);
        test.Step();
        Assert.True(input.GetKeyUp(KeyCode.Space));
        test.Step();
        Assert.False(input.GetKeyUp(KeyCode.Space));
    }

    // F12 did nothing while an ad showed: the backend read it through the game's input, which the ad holds.
    [Fact]
    public void Window_keys_still_press_while_the_input_is_captured()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var input = test.Host.Input;
        // Capture hides the key from GetKeyDown but not from GetWindowKeyDown, which still lasts a
        // single frame.
        input.Captured = true;

        input.Raw.SetKey(KeyCode.F12, true);
        test.Step();
        Assert.False(input.GetKeyDown(KeyCode.F12));
        Assert.True(input.GetWindowKeyDown(KeyCode.F12));
        test.Step();
        Assert.False(input.GetWindowKeyDown(KeyCode.F12));
    }

    [Fact]
    public void Smoothed_axis_eases_in_and_raw_axis_jumps()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var input = test.Host.Input;

        input.Raw.SetKey(KeyCode.D, true);
        test.Step();
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        // After one frame the smoothed value has left zero but is far from 1; a second later it
        // must be exactly 1.
        Assert.InRange(input.GetAxis("Horizontal"), 0.01f, 0.2f);

        test.Host.StepSeconds(1f);
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        // D is still held, so the opposite keys cancel: 1 - 1 = 0.
        input.Raw.SetKey(KeyCode.A, true);
        test.Step();
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// 64 lies between valid codes such as 32 and 400 but is not defined itself, so a mere range
    /// check would not be enough.
    /// </summary>
    [Theory]
    [InlineData(32, KeyCode.Space)]
    [InlineData(400, KeyCode.Mouse0)]
    [InlineData(-5, KeyCode.None)]
    [InlineData(99999, KeyCode.None)]
    [InlineData(64, KeyCode.None)]
    public void Stored_key_codes_outside_the_enumeration_become_none(int stored, KeyCode expected)
    {
        Assert.Equal(expected, KeyCodes.FromStored(stored));
    }

    [Fact]
    public void Unknown_axis_reads_zero_and_logs_once()
    {
        using var test = new TestHost(_ => { });
        test.Start();

        Assert.Equal(0f, test.Host.Input.GetAxis("Nope"));
        Assert.Equal(0f, test.Host.Input.GetAxisRaw("Nope"));
        // Two reads through different methods give one error, so a bad name read every frame can't
        // flood the log.
        Assert.Single(test.Errors);
    }

    [Fact]
    public void Mouse_movement_between_frames_is_the_next_frames_delta()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var input = test.Host.Input;

        // Movements add up until the next frame, (3, 4) + (1, 0) = (4, 4), and the frame after
        // starts again from zero.
        input.Raw.AddMouseDelta(new(3, 4));
        input.Raw.AddMouseDelta(new(1, 0));
        test.Step();
        Assert.Equal(new(4, 4), input.MouseDelta);
        test.Step();
        Assert.Equal(new(0, 0), input.MouseDelta);
    }
}
