using System.Globalization;
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Scripting;

/// <summary>
/// Plays a parsed script through the host's own input, one step per frame before components
/// update, so it runs the same in a window and headless. Waits count real (unscaled) time, so a
/// script can wait under a dialog that stopped the game. A failed expectation or an "until" that
/// times out logs the line, sets <see cref="Failure"/> and quits with exit code 1.
/// </summary>
public sealed partial class ScriptRunner : IHostSystem
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private int _index;
    private double _deadline = double.NaN;
    private readonly ScriptLogWatch _logWatch;
    private KeyCode _heldKey;
    private bool _endTurn;
    private bool _marked;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands)
    {
        _commands = commands;
        _logWatch = new ScriptLogWatch(commands.Where(WatchesLog).Select(c => c.Arguments[1]));
    }

    public string? Failure { get; private set; }

    public bool IsFinished => _index >= _commands.Count || Failure is not null;

    /// <summary>Parses <paramref name="text"/> and attaches a runner to <paramref name="host"/>.</summary>
    public static ScriptRunner Attach(GameHost host, string text)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(text));
        host.AddSystem(SystemSlot.Script, runner);

        // The script's log checks see every line, whatever level the console and the file keep.
        host.Log.AddSink(runner._logWatch, Logging.LogLevel.Debug);
        return runner;
    }

    private static bool WatchesLog(ScriptCommand command) =>
        (command.Verb == "expect" && command.Arguments[0] is "log" or "nolog")
        || (command.Verb == "until" && command.Arguments[0] == "log");

    public void PreUpdate(GameHost host)
    {
        // Immediate commands run back to back; waiting ones end this frame's turn.
        while (!IsFinished && host.IsRunning && !host.IsQuitRequested)
        {
            if (!Step(host, _commands[_index]))
            {
                return;
            }

            _index++;
            _deadline = double.NaN;
            if (_endTurn)
            {
                // Components have not seen this frame's input yet; let them update before checking anything.
                _endTurn = false;
                return;
            }
        }
    }

    /// <summary>Runs the command for this frame; true when it is complete.</summary>
    private bool Step(GameHost host, ScriptCommand command)
    {
        var args = command.Arguments;
        var now = host.Time.RealtimeSinceStartupAsDouble;
        var firstFrame = double.IsNaN(_deadline);
        switch (command.Verb)
        {
            case "wait":
                return WaitFor(now, firstFrame, ScriptParser.Seconds(command, args[0]));
            case "hold":
                return Hold(host, now, firstFrame, ScriptParser.Key(command, args[0]), ScriptParser.Seconds(command, args[1]));
            case "press":
                return Hold(host, now, firstFrame, ScriptParser.Key(command, args[0]), 0f);
            case "look":
                host.Input.Raw.AddMouseDelta(new Vector2(Number(args[0]), Number(args[1])));
                return true;
            case "click":
                return Click(host, command, firstFrame);
            case "until":
                return Until(host, command, now, firstFrame);
            case "expect":
                Expect(host, command);
                return true;
            case "screenshot":
                // The picture is taken when this frame is drawn: later commands must not change it first.
                Screenshot(host, args[0]);
                _endTurn = true;
                return true;
            case "autoplay":
                var autoplay = AutoplaySwitch.Of(host);
                autoplay.Enabled = args.Count == 0 || args[0] != "off";
                autoplay.HumanLike = args.Count == 1 && args[0] == "human";
                return true;
            case "mark":
                _logWatch.Mark();
                _marked = true;
                return true;
            case "log":
                host.Log.Info($"script: {string.Join(' ', args)}");
                return true;
            case "quit":
                host.Quit(0);
                return true;
            default:
                Fail(host, command, "unknown command");
                return true;
        }
    }

    private bool WaitFor(double now, bool firstFrame, float seconds)
    {
        if (firstFrame)
        {
            _deadline = now + seconds;
            return false;
        }

        return now >= _deadline - 1e-9;
    }

    private bool Hold(GameHost host, double now, bool firstFrame, KeyCode key, float seconds)
    {
        if (firstFrame)
        {
            _heldKey = key;
            host.Input.Raw.SetKey(key, true);
            _deadline = now + seconds;
            return false;
        }

        if (now < _deadline - 1e-9)
        {
            return false;
        }

        host.Input.Raw.SetKey(_heldKey, false);
        _heldKey = KeyCode.None;
        _endTurn = true;
        return true;
    }

    private bool Click(GameHost host, ScriptCommand command, bool firstFrame)
    {
        if (!firstFrame)
        {
            // Give the click's effects one frame before the next command.
            return true;
        }

        _deadline = 0d;
        var name = command.Arguments[0];
        var target = host.Scenes.ActiveScene?.Find(name);
        if (target is null)
        {
            Fail(host, command, $"no active object named '{name}'");
            return true;
        }

        var driver = host.GetService<IClickDriver>() ?? new UiClickDriver(UiSystem.Of(host));
        if (!driver.Click(target, out var reason))
        {
            Fail(host, command, reason);
            return true;
        }

        return false;
    }

    private bool Until(GameHost host, ScriptCommand command, double now, bool firstFrame)
    {
        var args = command.Arguments;
        var condition = args[0];
        var reason = Unmet(host, condition, args[1], args.Count == 4 ? args[2] : string.Empty);
        if (reason is null)
        {
            return true;
        }

        if (firstFrame)
        {
            _deadline = now + ScriptParser.Seconds(command, args[^1]);
            return false;
        }

        if (now >= _deadline)
        {
            var why = condition switch
            {
                "active" => $"'{args[1]}' was still not active",
                "inactive" => $"'{args[1]}' was still active",
                _ => reason,
            };
            Fail(host, command, $"{why} after {args[^1]} s");
            return true;
        }

        return false;
    }

    private void Screenshot(GameHost host, string path)
    {
        if (host.GetService<IScreenCapture>() is { } capture)
        {
            capture.SaveScreenshot(path);
        }
        else
        {
            host.Log.Warning($"Screenshot {path} skipped: screenshots need a window.");
        }
    }

    private void Fail(GameHost host, ScriptCommand command, string reason)
    {
        Failure = $"Script failed at {command}: {reason}";
        host.Log.Error(Failure);
        host.Quit(1);
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
