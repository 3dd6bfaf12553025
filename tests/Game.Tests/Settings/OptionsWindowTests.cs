/*
 * Drives the options screen through a running test host and checks which of its windows can be
 * found at a given moment. Each test builds its own OptionsFixture, opens the screen with a click
 * on "Settings Button", then steps time so that delayed switches and animations can run. Find
 * serves as the visibility check, while FindAny also reaches inactive objects. Click steps one
 * frame itself, so the StepSeconds calls after it come on top of that frame. The last test needs
 * no menu and runs the wait routine alone.
 */
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Settings;

public class OptionsWindowTests
{
    [Fact]
    public void The_settings_button_opens_the_screen_on_its_first_window_with_its_tab_marked()
    {
        using var menu = new OptionsFixture();
        Assert.Null(menu.Game.Find(MenuObjects.OptionsPanel));

        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);

        Assert.NotNull(menu.Game.Find("Graphics"));
        Assert.Null(menu.Game.Find("Screen"));
        Assert.Equal("GRAPHICS", menu.Label(OptionsScreen.Title));
        // The tab of the open window is marked by not being clickable, so button 0 is off while
        // button 1 stays on.
        Assert.False(menu.Options.PanelButtons[0].Interactable);
        Assert.True(menu.Options.PanelButtons[1].Interactable);
    }

    // At brightness 0 the overlay covered the options screen too, so the slider that undoes it could not be found.
    [Fact]
    public void The_options_screen_draws_above_the_brightness_overlay_and_below_the_frame_counter()
    {
        using var menu = new OptionsFixture(s => s.SetFloat(AllOptionsKeyPro.Brightness, 0f));
        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);

        // The sort order belongs to the canvas above the named object, and FindAny is needed
        // because an object may be inactive.
        int SortOf(string name) => menu.Game.FindAny(name).GetComponentInParent<Engine.UI.Canvas>()!.SortOrder;
        // InRange includes both ends, so the +1 and -1 make the order strict: with the overlay at
        // 10 and the counter at 20, only 11 to 19 would pass.
        Assert.InRange(SortOf(MenuObjects.OptionsPanel), SortOf(SettingsOverlays.BrightnessOverlay) + 1, SortOf(SettingsOverlays.FrameCounterText) - 1);
    }

    // Each press plays the change and switches after its own delay: the last press decides the window.
    [Fact]
    public void Two_tab_presses_within_the_delay_both_switch_and_the_second_window_stays()
    {
        using var menu = new OptionsFixture();
        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);

        menu.Game.Click(OptionsScreen.Tab("Screen"));
        menu.Game.Click(OptionsScreen.Tab("Audio"));
        Assert.Equal("Change", menu.Options.PanelAnimator!.GetCurrentStateInfo(0).Name);
        // Only the two frames stepped by the clicks have passed, fewer than the delay, so the
        // first window is still up.
        Assert.NotNull(menu.Game.Find("Graphics"));

        // Long enough for both pending switches to fire, "Screen" first and "Audio" after it.
        menu.Game.Host.StepSeconds(0.3f);

        Assert.Null(menu.Game.Find("Screen"));
        Assert.NotNull(menu.Game.Find("Audio"));
        Assert.Equal("AUDIO", menu.Label(OptionsScreen.Title));
        Assert.False(menu.Options.PanelButtons[2].Interactable);
    }

    [Fact]
    public void The_window_switch_runs_on_real_time_while_time_is_stopped()
    {
        using var menu = new OptionsFixture();
        menu.Game.Click("Settings Button");
        // With scaled time stopped, a delay counted in game time would never end and "Controls"
        // would not appear.
        menu.Game.Host.Time.TimeScale = 0f;

        menu.Options.ChangeWindow(3);
        menu.Game.Host.StepSeconds(0.3f);

        Assert.NotNull(menu.Game.Find("Controls"));
    }

    // Showing the screen again during its closing animation must cancel the pending hide.
    [Fact]
    public void ShowMenu_during_the_closing_animation_keeps_the_screen()
    {
        using var menu = new OptionsFixture();
        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);

        menu.Game.Click(OptionsScreen.Close);
        menu.Game.Host.StepSeconds(0.1f);
        Assert.NotNull(menu.Game.Find(MenuObjects.OptionsPanel));
        menu.Options.ShowMenu();
        // The test below expects a closed panel to be gone after 0.5 s, so a hide that was still
        // pending would have fired within this second.
        menu.Game.Host.StepSeconds(1f);

        Assert.NotNull(menu.Game.Find(MenuObjects.OptionsPanel));
        Assert.True(menu.Options.Show);
        Assert.True(menu.Options.ContentAnim!.GetBool("Show"));
    }

    [Fact]
    public void Closing_hides_after_the_animation_or_at_once_without_it()
    {
        using var menu = new OptionsFixture();
        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);

        menu.Game.Click(OptionsScreen.Close);
        Assert.NotNull(menu.Game.Find(MenuObjects.OptionsPanel));
        menu.Game.Host.StepSeconds(0.5f);
        Assert.Null(menu.Game.Find(MenuObjects.OptionsPanel));

        menu.Options.AnimateHidePanel = false;
        menu.Options.ShowMenu();
        // ShowMenu toggles: the first call opens the hidden panel and this one closes it. No frame
        // is stepped before the check, so the hide has to happen inside the call.
        menu.Options.ShowMenu();
        Assert.False(menu.Options.SettingsPanel!.ActiveSelf);
    }

    // The open screen, its animations, the key window and a steady frame counter must not feed the collector every frame.
    [Fact]
    public void The_open_options_screen_with_the_frame_counter_allocates_nothing_per_frame()
    {
        using var menu = new OptionsFixture();
        menu.Game.Click("Settings Button");
        menu.Options.ShowFPS();
        menu.Game.Click(OptionsScreen.Tab("Controls"));
        // Opening, switching and first-use allocations have to be over before the measurement,
        // which covers only the steady state.
        menu.Game.Test.Step(400);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => menu.Game.Test.Step(50)));
    }

    /// <summary>
    /// A wait of 0.5 s is still running after one bare frame and done after 0.6 s. A zero or
    /// negative wait is done by that single frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0.5f, 0.6f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(-1f, 0f, true)]
    public void WaitForRealSeconds_ends_once_the_real_time_has_passed(float wait, float stepped, bool done)
    {
        using var test = new TestHost(_ => { });
        test.Start();
        test.Host.Time.TimeScale = 0f;
        var routine = test.Host.Routines.Start(test.Scene.CreateObject("Owner").AddComponent<bl_ShowExample_ASP>(), bl_AllOptionsPro.WaitForRealSeconds(wait));

        test.Host.StepSeconds(stepped);
        // Gives the routine one more frame to notice the elapsed time; in the rows that step 0 s
        // it is what lets a zero or negative wait end.
        test.Step();

        Assert.Equal(done, routine.State == RoutineState.Done);
    }
}
