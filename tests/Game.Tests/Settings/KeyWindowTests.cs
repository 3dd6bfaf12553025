using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Settings;

public class KeyWindowTests
{
    [Fact]
    public void The_window_lists_every_binding_named_after_its_function_with_the_prompt_hidden()
    {
        using var keys = new KeyWindowFixture();

        Assert.Equal(keys.Registry.AllKeys.Count, keys.Window.cacheKeysInfoUI.Count);
        Assert.Equal("Escape", keys.RowKey("Pause"));
        Assert.Equal("Left Shift", keys.RowKey("Run"));
        Assert.Equal("Left Mouse", keys.RowKey("Fire"));
        Assert.False(keys.Prompt.ActiveSelf);
    }

    // A rebinding is stored the moment it is accepted and the rows show it.
    [Fact]
    public void A_free_key_is_accepted_stored_at_once_and_shown()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Pause");
        Assert.True(keys.Prompt.ActiveSelf);
        Assert.Equal("PRESS A KEY FOR REPLACE <b>PAUSE</b>", keys.PromptText);

        keys.Press(KeyCode.P);

        Assert.Equal(KeyCode.P, keys.Registry.GetKeyCode("Pause"));
        Assert.Equal((int)KeyCode.P, keys.Test.Host.Store.GetInt("Key.Pause"));
        Assert.False(keys.Window.WaitForKey);
        Assert.False(keys.Prompt.ActiveSelf);
        Assert.Equal("P", keys.RowKey("Pause"));
    }

    [Fact]
    public void A_key_bound_elsewhere_is_refused_and_the_wait_goes_on()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Pause");

        keys.Press(KeyCode.D);

        Assert.True(keys.Window.WaitForKey);
        Assert.Equal("KEY <b>'D'</b> IS ALREADY USE, \n PLEASE PRESS ANOTHER KEY FOR REPLACE <b>PAUSE</b>", keys.PromptText);
        Assert.Equal(KeyCode.Escape, keys.Registry.GetKeyCode("Pause"));

        keys.Press(KeyCode.P);
        Assert.Equal(KeyCode.P, keys.Registry.GetKeyCode("Pause"));
    }

    [Fact]
    public void The_functions_own_key_is_accepted()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Jump");

        keys.Press(KeyCode.Space);

        Assert.False(keys.Window.WaitForKey);
        Assert.Equal(KeyCode.Space, keys.Registry.GetKeyCode("Jump"));
    }

    // Two keys in one frame: the lower code is taken and the scan ends, so the other never binds.
    [Fact]
    public void Of_two_keys_in_one_frame_the_lower_code_wins()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Jump");

        keys.Press(KeyCode.K, KeyCode.J);

        Assert.Equal(KeyCode.J, keys.Registry.GetKeyCode("Jump"));
        Assert.False(keys.Registry.isKeyUsed(KeyCode.K));
    }

    // While waiting, a press on another row is that row's click: it neither binds a mouse button nor restarts the wait.
    [Fact]
    public void A_mouse_click_on_a_second_row_changes_nothing()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Jump");

        keys.MouseClick(keys.CentreOf(keys.Row("Up")), KeyCode.Mouse2);

        Assert.True(keys.Window.WaitForKey);
        Assert.Equal("Jump", keys.Window.WaitFunctionKey!.Function);
        Assert.Equal(KeyCode.Space, keys.Registry.GetKeyCode("Jump"));
        Assert.Equal(KeyCode.W, keys.Registry.GetKeyCode("Up"));
    }

    // A mouse button has a key code too: clicked over empty screen it is bound.
    [Fact]
    public void A_mouse_click_away_from_the_window_is_accepted()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Jump");

        keys.MouseClick(new Vector2(20f, 700f), KeyCode.Mouse2);

        Assert.Equal(KeyCode.Mouse2, keys.Registry.GetKeyCode("Jump"));
        Assert.Equal("Middle Mouse", keys.RowKey("Jump"));
    }

    // The prompt's Cancel button must cancel, not bind the mouse button that presses it.
    [Fact]
    public void The_cancel_button_cancels_without_binding_the_mouse()
    {
        using var keys = new KeyWindowFixture();
        keys.Window.DetectIfKeyIsUse = false;
        keys.ClickRow("Pause");
        var cancel = keys.Test.Scene.Find(KeyBindingWindow.PromptCancel)!;

        keys.MouseClick(keys.CentreOf(cancel));

        Assert.False(keys.Window.WaitForKey);
        Assert.False(keys.Prompt.ActiveSelf);
        Assert.Equal(KeyCode.Escape, keys.Registry.GetKeyCode("Pause"));
        Assert.False(keys.Test.Host.Store.HasKey("Key.Pause"));
    }

    // Escape used to cancel the wait: once Pause was moved to P it could never go back to Escape.
    [Fact]
    public void Escape_is_a_key_like_any_other_and_pause_can_go_back_to_it()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Pause");
        keys.Press(KeyCode.P);
        Assert.Equal(KeyCode.P, keys.Registry.GetKeyCode("Pause"));

        keys.ClickRow("Pause");
        keys.Press(KeyCode.Escape);

        Assert.False(keys.Window.WaitForKey);
        Assert.Equal(KeyCode.Escape, keys.Registry.GetKeyCode("Pause"));
        Assert.Equal((int)KeyCode.Escape, keys.Test.Host.Store.GetInt("Key.Pause"));
        Assert.Equal("Escape", keys.RowKey("Pause"));
    }

    [Fact]
    public void Escape_bound_elsewhere_is_refused_like_any_bound_key()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Jump");

        keys.Press(KeyCode.Escape);

        Assert.True(keys.Window.WaitForKey);
        Assert.Equal("KEY <b>'ESCAPE'</b> IS ALREADY USE, \n PLEASE PRESS ANOTHER KEY FOR REPLACE <b>JUMP</b>", keys.PromptText);
        Assert.Equal(KeyCode.Space, keys.Registry.GetKeyCode("Jump"));
    }

    // F12 saves a screenshot in every scene: bound to a function it would do both.
    [Fact]
    public void F12_is_refused_with_the_reason_and_the_wait_goes_on()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Reload");

        keys.Press(KeyCode.F12);

        Assert.True(keys.Window.WaitForKey);
        Assert.Equal("<b>F12</b> SAVES SCREENSHOTS AND CAN'T BE BOUND, \n PLEASE PRESS ANOTHER KEY FOR REPLACE <b>RELOAD</b>", keys.PromptText);
        keys.Press(KeyCode.T);
        Assert.Equal(KeyCode.T, keys.Registry.GetKeyCode("Reload"));
    }

    // Another dialog can hold the input: nothing is taken until it lets go.
    [Fact]
    public void No_key_is_taken_while_the_window_is_not_interactable()
    {
        using var keys = new KeyWindowFixture();
        keys.ClickRow("Pause");
        keys.Window.InteractableKey = false;

        keys.Press(KeyCode.P);
        Assert.Equal(KeyCode.Escape, keys.Registry.GetKeyCode("Pause"));

        keys.Window.InteractableKey = true;
        keys.Press(KeyCode.P);
        Assert.Equal(KeyCode.P, keys.Registry.GetKeyCode("Pause"));
    }
}
