using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

public class KeyRegistryTests
{
    // The registry's axes read 0.5, not 0, with both directions held; the kits use the engine's axes instead.
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, true, 0.5f)]
    [InlineData(false, false, 0f)]
    public void Axes_follow_the_table_of_their_two_functions(bool positive, bool negative, float expected)
    {
        using var test = RegistryHost();
        Hold(test, KeyCode.W, positive);
        Hold(test, KeyCode.S, negative);
        Hold(test, KeyCode.D, positive);
        Hold(test, KeyCode.A, negative);
        test.Step();

        Assert.Equal(expected, bl_Input.VerticalAxis);
        Assert.Equal(expected, bl_Input.HorizontalAxis);
    }

    // An unknown function must be reported and never read as held, whatever keys are down.
    [Fact]
    public void An_unknown_function_logs_its_error_and_is_never_held()
    {
        using var test = RegistryHost();
        Hold(test, KeyCode.None, true);
        Hold(test, KeyCode.Space, true);
        test.Step();

        Assert.Equal(KeyCode.None, bl_Input.Instance!.GetKeyCode("Teleport"));
        Assert.False(bl_Input.GetKey("Teleport"));
        Assert.False(bl_Input.GetKeyDown("Teleport"));
        Assert.False(bl_Input.GetKeyUp("Teleport"));
        Assert.Equal(4, test.Errors.Count(e => e == "Key for Teleport is not setup."));
    }

    [Fact]
    public void SetKey_binds_and_stores_a_known_function_and_refuses_an_unknown_one()
    {
        using var test = RegistryHost();
        var registry = bl_Input.Instance!;

        Assert.True(registry.SetKey("Pause", KeyCode.Space));
        Assert.False(registry.SetKey("Teleport", KeyCode.T));

        Assert.Equal(KeyCode.Space, registry.GetKeyCode("Pause"));
        Assert.Equal(32, test.Host.Store.GetInt("Key.Pause"));
        Assert.False(test.Host.Store.HasKey("Key.Teleport"));
        Assert.Contains("Done, replace key function: Pause with Space key.", test.LogSink.Messages(LogLevel.Information));
        Assert.Contains("Function Teleport is not setup.", test.Errors);
    }

    // The registry is loaded once per process and says so once; a rebinding holds in every later scene.
    [Fact]
    public void The_registry_loads_once_and_outlives_its_scene()
    {
        using var test = RegistryHost();
        bl_Input.Instance!.SetKey("Jump", KeyCode.J);
        test.Host.Scenes.Register("Next", _ => { });
        test.Host.Scenes.LoadSceneAsync("Next");
        test.Step(2);

        Assert.Equal(KeyCode.J, bl_Input.Instance!.GetKeyCode("Jump"));
        Assert.Single(test.LogSink.Messages(LogLevel.Information), m => m == "Get Input");
    }

    // Stored bindings reach the registry only through InitInput; a code the game does not know (a hand-edited
    // store) must not leave the function dead: it keeps its default, with one warning.
    [Theory]
    [InlineData(32, KeyCode.Space, 0)]
    [InlineData(9999, KeyCode.Escape, 1)]
    [InlineData(-4, KeyCode.Escape, 1)]
    [InlineData(0, KeyCode.Escape, 1)]
    public void InitInput_reads_stored_bindings_and_falls_back_on_unknown_codes(int stored, KeyCode expected, int warnings)
    {
        using var test = RegistryHost();
        test.Host.Store.SetInt("Key.Pause", stored);
        Assert.Equal(KeyCode.Escape, bl_Input.Instance!.GetKeyCode("Pause"));

        bl_Input.Instance!.InitInput();

        Assert.Equal(expected, bl_Input.Instance!.GetKeyCode("Pause"));
        Assert.Equal(warnings, test.LogSink.Messages(LogLevel.Warning).Count(m => m.StartsWith("Key.Pause", StringComparison.Ordinal)));
    }

    // The kits read named buttons and axes: a rebinding must reach them, gamepad buttons kept, old key gone.
    [Fact]
    public void Rebinding_reaches_the_engines_buttons_and_axes()
    {
        using var test = RegistryHost();
        var registry = bl_Input.Instance!;
        registry.SetKey("Jump", KeyCode.J);
        registry.SetKey("Up", KeyCode.UpArrow);

        var jump = test.Host.Input.Map.FindButton("Jump")!;
        Assert.Equal([KeyCode.J, KeyCode.JoystickButton0], jump.Keys);
        Assert.Equal([KeyCode.UpArrow], test.Host.Input.Map.FindAxis("Vertical")!.PositiveKeys);

        Hold(test, KeyCode.Space, true);
        test.Step();
        Assert.False(test.Host.Input.GetButton("Jump"));
        Hold(test, KeyCode.J, true);
        Hold(test, KeyCode.UpArrow, true);
        test.Step(30);
        Assert.True(test.Host.Input.GetButton("Jump"));
        Assert.Equal(1f, test.Host.Input.GetAxis("Vertical"));
    }

    // A missing asset is a packaging fault: nothing may throw, every lookup is false, and it is reported once.
    [Fact]
    public void Without_the_asset_no_binding_works_and_the_error_is_logged_once()
    {
        using var test = new TestHost(_ => { });
        test.Host.AddService(new ResourceCatalog(test.Host.Log, Path.Combine(Path.GetTempPath(), "no-such-resources")));
        test.Start();
        test.Step();

        Assert.Null(bl_Input.Instance);
        Assert.False(bl_Input.GetKeyDown("Pause"));
        Assert.False(bl_Input.PauseDown);
        Assert.Single(test.Errors, e => e.Contains("InputManager", StringComparison.Ordinal));
    }

    internal static TestHost RegistryHost()
    {
        var test = new TestHost(_ => { });
        InputManagerAsset.Register(ResourceCatalog.Of(test.Host));
        test.Start();
        test.Step();
        return test;
    }

    private static void Hold(TestHost test, KeyCode key, bool held) => test.Host.Input.Raw.SetKey(key, held);
}
