using System.Globalization;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Scripting;

public sealed partial class ScriptRunner
{
    private void Expect(GameHost host, ScriptCommand command)
    {
        var args = command.Arguments;
        var scene = host.Scenes.ActiveScene;
        switch (args[0])
        {
            case "active" when scene?.Find(args[1]) is null:
                Fail(host, command, $"no active object named '{args[1]}'");
                break;
            case "inactive" when scene?.Find(args[1]) is not null:
                Fail(host, command, $"'{args[1]}' is active");
                break;
            case "scene" when scene?.Name != args[1]:
                Fail(host, command, $"the scene is '{scene?.Name}'");
                break;
            case "store":
                ExpectStore(host, command, args[1], args[2]);
                break;
        }
    }

    /// <summary>Compares by the expected value's form: a whole number as an int, a decimal as a float, else text.</summary>
    private void ExpectStore(GameHost host, ScriptCommand command, string key, string expected)
    {
        var store = host.Store;
        string actual;
        bool same;
        if (int.TryParse(expected, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            var value = store.GetInt(key);
            actual = value.ToString(CultureInfo.InvariantCulture);
            same = value == whole;
        }
        else if (float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
        {
            var value = store.GetFloat(key);
            actual = value.ToString(CultureInfo.InvariantCulture);
            same = MathF.Abs(value - real) <= 1e-4f * MathF.Max(1f, MathF.Abs(real));
        }
        else
        {
            actual = store.GetString(key);
            same = actual == expected;
        }

        if (!same)
        {
            Fail(host, command, $"store '{key}' is {(store.HasKey(key) ? actual : "absent")}, not {expected}");
        }
    }
}
