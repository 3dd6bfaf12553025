/*
 * Checks the desktop options from the store to their effect: mouse look, field of view, volumes,
 * frame-rate cap and borderless window. The mission tests seed the store before a game starts and
 * read the running camera, mixer or screen; the look tests also drive the game with a short
 * script. The restart test changes options on one options screen, copies its store into a second
 * one and checks values, engine state and labels there. The last tests cover values out of range
 * and the option catalogue's keys.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tank;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Tests.Settings;

public class DesktopSettingsTests
{
    public static TheoryData<string> Modes => [SceneNames.Infantry, SceneNames.Tank, SceneNames.Air];

    // How far each mode's vertical look moved: the soldier's pitch, the gun's pitch, the aircraft's stick.
    private static float VerticalLook(GameFixture game, string mode) => mode switch
    {
        SceneNames.Infantry => game.Component<CameraControl>().Pitch,
        SceneNames.Tank => game.Component<TankController>().AimPitch,
        _ => game.Component<PlayerFlightInput>().MouseStick.Y,
    };

    // The first infantry level holds time still behind its instructions; the second starts at once.
    private static void SkipInstructions(Engine.Storage.KeyValueStore store)
    {
        store.SetInt("MS", 1);
        store.SetInt("LS", 1);
    }

    /// <summary>
    /// Returns the mode's absolute look value after one scripted movement, not the change; callers
    /// subtract a run with mouseY 0 to get the change.
    /// </summary>
    private static float LookResponse(string mode, Action<Engine.Storage.KeyValueStore> seed, float mouseY)
    {
        ScriptRunner? runner = null;
        using var game = new GameFixture(mode, t =>
        {
            // Runs before the caller's seed, so a seed that writes the same keys wins.
            SkipInstructions(t.Host.Store);
            seed(t.Host.Store);
            // The invariant culture keeps a point as the decimal separator in the script, where a
            // German machine would write 6.5 as "6,5".
            runner = ScriptRunner.Attach(t.Host, $"wait 1\nlook 0 {mouseY.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        });
        // A script that does not finish within the limit fails here, instead of giving a reading
        // from half a run.
        Assert.True(game.Host.StepUntil(() => runner!.IsFinished, 10f));
        // Two more frames let the last look command reach the camera, gun or stick before it is
        // read.
        game.Host.Step(2);
        return VerticalLook(game, mode);
    }

    // Sensitivity and inversion must reach every mode's mouse look through the same script command a player's mouse feeds.
    [Theory]
    [MemberData(nameof(Modes))]
    public void Sensitivity_and_inverted_look_scale_and_flip_the_scripted_look_in_every_mode(string mode)
    {
        static void Defaults(Engine.Storage.KeyValueStore s)
        {
        }

        static void Inverted(Engine.Storage.KeyValueStore s)
        {
            s.SetFloat(O.MouseSensitivity.Key, 2f);
            s.SetInt(O.InvertLook.Key, 1);
        }

        // The resting value is taken away from the moved one, so a mode whose look does not rest
        // at zero is still measured by its change.
        var still = LookResponse(mode, Defaults, 0f);
        var normal = LookResponse(mode, Defaults, 6f) - still;
        // Inverted runs get a resting value of their own, since these settings might shift it too.
        var inverted = LookResponse(mode, Inverted, 6f) - LookResponse(mode, Inverted, 0f);

        // Guards the division below: a look that never moved would give NaN or infinity there, not
        // a useful failure.
        Assert.NotEqual(0f, normal);
        // Sensitivity 2 doubles the change and inversion turns its sign: if 6 moved the look by
        // 1.5, the inverted run moves it by -3, and -3 / 1.5 = -2.
        Assert.Equal(-2f, inverted / normal, 2);
    }

    // Field of view, the two volumes, the frame-rate cap and the borderless window, stored before the mission starts.
    [Theory]
    [MemberData(nameof(Modes))]
    public void Stored_desktop_settings_act_in_every_mode(string mode)
    {
        using var game = new GameFixture(mode, t =>
        {
            SkipInstructions(t.Host.Store);
            t.Host.Store.SetFloat(O.FieldOfView.Key, 90f);
            t.Host.Store.SetFloat(O.EffectsVolume.Key, 0.3f);
            t.Host.Store.SetFloat(O.InterfaceVolume.Key, 0.6f);
            // The store holds a choice, not a rate: 3 gives a cap of 0 in the quality settings
            // below.
            t.Host.Store.SetInt(O.FrameRateCap.Key, 3);
            t.Host.Store.SetInt(O.Borderless.Key, 1);
        });
        game.Host.StepSeconds(1f);

        Assert.Equal(90f, RenderWorld.Of(game.Host).MainCamera!.FieldOfView, 1);
        var mixer = AudioMixer.Of(game.Host);
        Assert.Equal(0.3f, mixer.EffectsVolume);
        Assert.Equal(0.6f, mixer.InterfaceVolume);
        Assert.Equal(0, QualitySettings.Of(game.Host).FrameRateCap);
        Assert.True(game.Host.GetService<IScreenService>()!.Borderless);
    }

    // Changed on the options screen, saved on leaving it, and read back by the next start's menu.
    [Fact]
    public void Desktop_settings_set_on_the_options_screen_persist_across_a_restart()
    {
        // Declared outside the block because the entries must outlive the first fixture, which is
        // disposed before the second one starts.
        Engine.Storage.StoreEntry[] saved;
        using (var menu = new OptionsFixture())
        {
            var desktop = menu.Game.Component<DesktopOptions>();
            desktop.SetMouseSensitivity(2.5f);
            desktop.ToggleInvertLook();
            desktop.SetFieldOfView(80f);
            desktop.SetEffectsVolume(0.25f);
            desktop.SetInterfaceVolume(0.5f);
            // One step forward from the default choice lands on 120, the cap expected after the
            // restart.
            desktop.FrameRateCap(true);
            desktop.ToggleBorderless();
            // Saving comes before the entries are copied, so the copy includes what it writes.
            menu.Options.SaveOptions();
            saved = [.. menu.Store.Entries];
        }

        using var next = new OptionsFixture(s =>
        {
            foreach (var entry in saved)
            {
                // Each entry goes back through the setter of its own kind, so an int is not
                // restored as a float or a string; any kind besides those two is copied as a
                // string.
                switch (entry.Kind)
                {
                    case Engine.Storage.StoreValueKind.Int:
                        s.SetInt(entry.Key, entry.IntValue);
                        break;
                    case Engine.Storage.StoreValueKind.Float:
                        s.SetFloat(entry.Key, entry.FloatValue);
                        break;
                    default:
                        s.SetString(entry.Key, entry.StringValue);
                        break;
                }
            }
        });
        next.Options.ShowMenu();
        // Labels are read from the window that shows them: the cap, inversion and field of view
        // here, the volumes after the change to window 2 below.
        next.Options.ChangeWindow(1, false);
        next.Game.Host.StepSeconds(0.5f);
        var options = OptionSet.Of(next.Game.Host);
        Assert.Equal(2.5f, options.Get(O.MouseSensitivity));
        Assert.True(options.Get(O.InvertLook));
        Assert.Equal(80f, options.Get(O.FieldOfView));
        Assert.Equal(0.25f, AudioMixer.Of(next.Game.Host).EffectsVolume);
        Assert.Equal(0.5f, AudioMixer.Of(next.Game.Host).InterfaceVolume);
        Assert.Equal(120, QualitySettings.Of(next.Game.Host).FrameRateCap);
        Assert.True(next.Screen.Borderless);
        Assert.Equal("120 FPS", next.Label("Frame Cap Text"));
        Assert.Equal("ON", next.Label("Invert Look Text"));
        Assert.Equal("80", next.Label("Field Of View Text"));
        next.Options.ChangeWindow(2, false);
        next.Game.Host.StepSeconds(0.5f);
        Assert.Equal("25%", next.Label("Effects Volume Text"));
        Assert.Equal(0.5f, next.Game.FindAny("Interface Volume Slider").GetComponent<Engine.UI.Slider>()!.Value);
    }

    // Out-of-range and non-numbers in the store come back inside the catalogue's ranges.
    [Fact]
    public void Stored_desktop_values_outside_their_ranges_are_brought_in()
    {
        using var menu = new OptionsFixture(s =>
        {
            // Each value fails differently: 170 is cut to the upper limit of 100, NaN falls back
            // to 1, a choice of -4 ends at 30 frames, and a switch stored as 2 reads as off, not
            // as on.
            s.SetFloat(O.FieldOfView.Key, 170f);
            s.SetFloat(O.MouseSensitivity.Key, float.NaN);
            s.SetInt(O.FrameRateCap.Key, -4);
            s.SetInt(O.InvertLook.Key, 2);
        });
        var options = OptionSet.Of(menu.Game.Host);

        Assert.Equal(100f, options.Get(O.FieldOfView));
        Assert.Equal(1f, options.Get(O.MouseSensitivity));
        Assert.Equal(30, QualitySettings.Of(menu.Game.Host).FrameRateCap);
        Assert.False(options.Get(O.InvertLook));
    }

    [Fact]
    public void Every_option_has_a_key_of_its_own_and_the_nineteen_are_saved_in_their_order()
    {
        // A key used twice would make the distinct count smaller than the full one.
        Assert.Equal(O.All.Count, O.All.Select(o => o.Key).Distinct().Count());
        // Compares the two as sequences, so a changed order fails as well as a missing or added
        // key.
        Assert.Equal(AllOptionsKeyPro.SaveOrder, O.All.Where(o => !O.IsDesktop(o)).Select(o => o.Key));
        Assert.All(O.Desktop, o => Assert.False(o.Key.StartsWith("GameName.", StringComparison.Ordinal)));
    }
}
