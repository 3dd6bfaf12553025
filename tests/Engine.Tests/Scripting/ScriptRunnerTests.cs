/*
 * Tests the script language on two levels: parser tests check text alone, and runner tests play
 * scripts through a test host. Build makes a small scene whose Menu component records what input
 * and clicks reach it. Play attaches a runner and steps the host until the script or the host
 * ends, after which a test reads the recorded values, the runner's failure and the exit code.
 * Click commands go through FakeClicks, which Build registers once the scene exists.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>Shows the dialog when its button is clicked, and counts how long Space was held.</summary>
    private sealed class Menu : Component
    {
        /// <summary>
        /// Build assigns this with the component; OnButton dereferences it without a null check, so
        /// a Menu made without a dialog throws on its first click.
        /// </summary>
        public GameObject? Dialog;

        /// <summary>
        /// Counts frames, not seconds, so a test on it depends on the host's frame rate.
        /// </summary>
        public int SpaceFrames { get; private set; }

        /// <summary>
        /// Sum of the horizontal mouse movement over all frames; the vertical part of a look
        /// command is not recorded.
        /// </summary>
        public float LookX { get; private set; }

        /// <summary>
        /// Stays 0 until the first click, and is compared with the frame in which a screenshot was
        /// requested.
        /// </summary>
        public long ClickedAtFrame { get; private set; }

        public void OnButton()
        {
            ClickedAtFrame = Time.FrameCount;
            Dialog!.SetActive(true);
        }

        protected override void Update()
        {
            if (Input.GetKey(KeyCode.Space))
            {
                SpaceFrames++;
            }

            LookX += Input.MouseDelta.X;
            // GetKeyDown reports only the frame in which the key goes down, so one press command
            // adds exactly one. The first press reads an absent key as 0 and stores 1.
            if (Input.GetKeyDown(KeyCode.Return))
            {
                Host.Store.SetInt("Presses", Host.Store.GetInt("Presses") + 1);
            }
        }
    }

    /// <summary>
    /// Accepts only the object named Button and calls the menu directly, so no layout or pointer
    /// position is involved.
    /// </summary>
    private sealed class FakeClicks(Menu menu) : IClickDriver
    {
        public bool Click(GameObject target, out string reason)
        {
            reason = target.Name == "Button" ? string.Empty : $"'{target.Name}' is not a button";
            if (target.Name == "Button")
            {
                // Runs within the click command itself, so the frame that OnButton records is the
                // frame in which the command ran.
                menu.OnButton();
            }

            return target.Name == "Button";
        }
    }

    private static (TestHost Test, Menu Menu) Build()
    {
        Menu? menu = null;
        var test = new TestHost(
            scene =>
            {
                var dialog = scene.CreateObject("Dialog");
                // Starts hidden so that 'expect inactive Dialog' holds before the click and 'until
                // active Dialog' can time out when nothing clicks.
                dialog.SetActive(false);
                scene.CreateObject("Button");
                // Exists and is active but is no button, which gives the refused click a real
                // target.
                scene.CreateObject("Label");
                menu = scene.CreateObject("Menu").Add(new Menu { Dialog = dialog });
            },
            throwOnComponentException: true);
        test.Start();
        // The scene callback assigns menu, so this has to come after the scene is built; earlier,
        // FakeClicks would capture null.
        test.Host.AddService<IClickDriver>(new FakeClicks(menu!));
        return (test, menu!);
    }

    /// <summary>
    /// The limit is in host seconds and must exceed the waits in the script, or stepping ends
    /// before the script does.
    /// </summary>
    private static ScriptRunner Play(TestHost test, string script, float maxSeconds = 30f)
    {
        var runner = ScriptRunner.Attach(test.Host, script);
        // A script can end in three ways: it runs out of commands or fails, it asks to quit, or
        // the host has already stopped.
        test.Host.StepUntil(() => runner.IsFinished || test.Host.IsQuitRequested || !test.Host.IsRunning, maxSeconds);
        // The loop may end on a quit request alone; one more step lets the host act on it before a
        // test reads IsRunning or ExitCode.
        test.Step();
        return runner;
    }

    [Fact]
    public void Every_command_plays_through_the_host()
    {
        var (test, menu) = Build();
        using (test)
        {
            var runner = Play(test, """
                # a comment, then every command once
                log "starting up"
                expect inactive Dialog
                click Button
                until active Dialog 5
                expect active Dialog
                hold Space 0.5
                press Return
                expect store Presses 1
                look 12 -3
                wait 0.25
                autoplay
                expect scene Test
                screenshot shot.png
                quit
                """);

            Assert.Null(runner.Failure);
            // Half a second of holding Space is 30 frames at 60 per second; the range leaves room
            // for a frame or two at either end.
            Assert.InRange(menu.SpaceFrames, 29, 32);
            Assert.Equal(12f, menu.LookX);
            Assert.True(AutoplaySwitch.Of(test.Host).Enabled);
            Assert.False(test.Host.IsRunning);
            Assert.Equal(0, test.Host.ExitCode);
        }
    }

    // A failing check must stop the run with a non-zero exit code and name the line.
    [Theory]
    [InlineData("expect active Dialog", "line 1: expect active Dialog: no active object named 'Dialog'")]
    [InlineData("wait 0.1\nexpect store Presses 4", "line 2: expect store Presses 4: store 'Presses' is absent, not 4")]
    [InlineData("until active Dialog 1", "line 1: until active Dialog 1: 'Dialog' was still not active after 1 s")]
    [InlineData("click Label", "line 1: click Label: 'Label' is not a button")]
    [InlineData("click Nobody", "line 1: click Nobody: no active object named 'Nobody'")]
    [InlineData("expect scene MainMenu", "line 1: expect scene MainMenu: the scene is 'Test'")]
    public void Failed_check_quits_with_exit_code_one_and_names_the_line(string script, string expected)
    {
        var (test, _) = Build();
        using (test)
        {
            var runner = Play(test, script);

            Assert.Equal($"Script failed at {expected}", runner.Failure);
            Assert.Equal(1, test.Host.ExitCode);
            // The failure must also reach the error log word for word, so that it can be read
            // without access to the runner.
            Assert.Contains(runner.Failure, test.Errors);
        }
    }

    [Theory]
    [InlineData("jump 3", "line 1: jump 3: unknown command 'jump'.")]
    [InlineData("wait", "line 1: wait: 'wait' takes 1 argument(s).")]
    [InlineData("wait soon", "line 1: wait soon: 'soon' is not a number of seconds.")]
    [InlineData("hold Hyper 1", "line 1: hold Hyper 1: 'Hyper' is not a key name (for example W, Space, Escape, Mouse0).")]
    [InlineData("\n\nclick \"Main Camera", "line 3: click \"Main Camera: a quote is not closed.")]
    [InlineData("expect visible X", "line 1: expect visible X: expect takes 'active NAME', 'inactive NAME', 'focus NAME', 'scene NAME', 'store KEY VALUE', 'timescale VALUE', 'text NAME VALUE', 'text-contains NAME VALUE', 'log TEXT' or 'nolog TEXT'.")]
    [InlineData("expect timescale", "line 1: expect timescale: 'expect' takes 2 to 3 argument(s).")]
    [InlineData("expect timescale slow", "line 1: expect timescale slow: 'slow' is not a number.")]
    [InlineData("expect timescale NaN", "line 1: expect timescale NaN: 'NaN' is not a number.")]
    [InlineData("expect text Label", "line 1: expect text Label: expect takes 'active NAME', 'inactive NAME', 'focus NAME', 'scene NAME', 'store KEY VALUE', 'timescale VALUE', 'text NAME VALUE', 'text-contains NAME VALUE', 'log TEXT' or 'nolog TEXT'.")]
    [InlineData("expect text-contains Label", "line 1: expect text-contains Label: expect takes 'active NAME', 'inactive NAME', 'focus NAME', 'scene NAME', 'store KEY VALUE', 'timescale VALUE', 'text NAME VALUE', 'text-contains NAME VALUE', 'log TEXT' or 'nolog TEXT'.")]
    [InlineData("expect log", "line 1: expect log: 'expect' takes 2 to 3 argument(s).")]
    [InlineData("expect nolog a b", "line 1: expect nolog a b: expect takes 'active NAME', 'inactive NAME', 'focus NAME', 'scene NAME', 'store KEY VALUE', 'timescale VALUE', 'text NAME VALUE', 'text-contains NAME VALUE', 'log TEXT' or 'nolog TEXT'.")]
    [InlineData("until visible X 3", "line 1: until visible X 3: 'until' waits for 'active NAME', 'inactive NAME', 'focus NAME', 'text NAME VALUE' or 'log TEXT', then SECONDS.")]
    [InlineData("until text Label 3", "line 1: until text Label 3: 'until' waits for 'active NAME', 'inactive NAME', 'focus NAME', 'text NAME VALUE' or 'log TEXT', then SECONDS.")]
    [InlineData("until text Label 3 soon", "line 1: until text Label 3 soon: 'soon' is not a number of seconds.")]
    [InlineData("until log done", "line 1: until log done: 'until' takes 3 to 4 argument(s).")]
    [InlineData("until log done later", "line 1: until log done later: 'later' is not a number of seconds.")]
    [InlineData("mark now", "line 1: mark now: 'mark' takes 0 argument(s).")]
    [InlineData("log", "line 1: log: 'log' takes at least 1 argument(s).")]
    public void Malformed_script_is_refused_before_anything_runs(string script, string message)
    {
        // Only the parser is called, with no host, so a bad line is found before any command could
        // take effect.
        var ex = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(script));
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// Writes no picture; it only notes the frame in which one was requested.
    /// </summary>
    private sealed class FrameCapture(Engine.Hosting.GameHost host) : Engine.Platform.IScreenCapture
    {
        public long RequestedAtFrame { get; private set; }

        public void SaveScreenshot(string path) => RequestedAtFrame = host.Time.FrameCount;
    }

    // A picture is taken when the frame is drawn, so the next command must not change the scene before that.
    [Fact]
    public void Command_after_a_screenshot_waits_for_the_next_frame()
    {
        var (test, menu) = Build();
        using (test)
        {
            var capture = new FrameCapture(test.Host);
            test.Host.AddService<Engine.Platform.IScreenCapture>(capture);
            Play(test, "screenshot shot.png\nclick Button\nquit");

            // The property starts at 0, so this proves that the capture was called; without it the
            // next comparison could pass with no screenshot at all.
            Assert.True(capture.RequestedAtFrame > 0);
            // Strictly greater: a click in the same frame as the request would already be a
            // failure.
            Assert.True(menu.ClickedAtFrame > capture.RequestedAtFrame, $"clicked at frame {menu.ClickedAtFrame}, picture asked at {capture.RequestedAtFrame}");
        }
    }

    /// <summary>
    /// In 'until text Label 5 2.5' the last argument is the time limit and 5 is the expected text.
    /// Quotes make "5 stars" one argument, which keeps that line within the three that expect
    /// allows.
    /// </summary>
    [Theory]
    [InlineData("expect timescale 0.5")]
    [InlineData("expect text Label \"5 stars\"")]
    [InlineData("expect text-contains Label stars")]
    [InlineData("mark")]
    [InlineData("expect log \"Ad request\"")]
    [InlineData("expect nolog failed")]
    [InlineData("until text Label 5 2.5")]
    [InlineData("until log \"Ad request ShowAd\" 3")]
    [InlineData("log two words")]
    public void Well_formed_checks_are_accepted(string line)
    {
        Assert.Single(ScriptParser.Parse(line));
    }

    // A log line keeps every word after the verb, not only the first.
    [Fact]
    public void Log_takes_the_rest_of_the_line()
    {
        var (test, _) = Build();
        using (test)
        {
            Play(test, "log the whole line\nquit");

            Assert.Contains("script: the whole line", test.LogSink.Messages(Engine.Logging.LogLevel.Information));
        }
    }

    // Script log checks must see Debug lines even when the console and the file keep only warnings.
    [Fact]
    public void Log_checks_see_debug_lines_below_the_logs_level()
    {
        var (test, _) = Build();
        using (test)
        {
            test.Host.Log.MinimumLevel = Engine.Logging.LogLevel.Warning;
            // Play is not used here because the debug line has to be logged between attaching the
            // runner and the first step. The same text is then expected before the mark and
            // expected absent after it, which shows that mark makes later checks ignore earlier
            // lines.
            var runner = ScriptRunner.Attach(test.Host, "wait 0.1\nexpect log \"quiet detail\"\nmark\nexpect nolog \"quiet detail\"\nquit");
            test.Host.Log.Debug("a quiet detail");
            test.Host.StepUntil(() => runner.IsFinished || test.Host.IsQuitRequested, 5f);

            Assert.Null(runner.Failure);
            Assert.Equal(0, test.Host.ExitCode);
        }
    }

    [Fact]
    public void Quoted_names_keep_their_spaces()
    {
        var command = Assert.Single(ScriptParser.Parse("click \"Main Camera\""));
        // The quotes are removed and the space between them does not split the name.
        Assert.Equal(["Main Camera"], command.Arguments);
    }

    // "log ready to click" used to be refused as three arguments; a log line is free text.
    [Theory]
    [InlineData("log ready to click", "ready to click")]
    [InlineData("LOG   level \"one\" won  ", "level \"one\" won")]
    [InlineData("log a \"half quote", "a \"half quote")]
    public void Log_line_keeps_its_text_as_written(string line, string text)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        // The verb is compared in lower case even for the line that writes LOG, so verbs ignore
        // case. The text loses only its outer spaces: inner quotes stay, and an unclosed one is
        // accepted here though click refuses it.
        Assert.Equal("log", command.Verb);
        Assert.Equal([text], command.Arguments);
    }

    /// <summary>
    /// Spaces alone count as no text, because the outer ones are trimmed before the check.
    /// </summary>
    [Theory]
    [InlineData("log")]
    [InlineData("log   ")]
    public void Log_without_text_is_refused(string line) =>
        Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line));
}
