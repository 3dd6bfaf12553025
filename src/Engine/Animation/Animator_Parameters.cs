/*
 * Reads and writes the animator's parameters by name. Every type is kept as a float in _values, at
 * the index the controller gives the name, and the getters and setters all go through Find, which
 * checks the name and the declared type. When Find returns -1, setters change nothing and getters
 * return 0 or false. Transition conditions test the same _values, so a value set here counts from
 * the next Advance.
 */
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Animation;

public sealed partial class Animator
{
    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorParameterType.Float);
        // NaN and infinity are dropped and the old value stays, since a damped call starts from
        // whatever is stored here.
        if (i >= 0 && float.IsFinite(value))
        {
            _values[i] = value;
            // Forgets the speed left by damped calls, so the next one starts from rest.
            _dampVelocity[i] = 0f;
        }
    }

    /// <summary>Moves the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds; call every frame.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var i = Find(name, AnimatorParameterType.Float);
        if (i < 0 || !float.IsFinite(value))
        {
            return;
        }

        if (dampTime <= 0f)
        {
            _values[i] = value;
            _dampVelocity[i] = 0f;
            return;
        }

        // The velocity is kept per parameter between calls, which makes the motion smooth from
        // frame to frame; a negative deltaTime counts as 0.
        _values[i] = MathUtil.SmoothDamp(_values[i], value, ref _dampVelocity[i], dampTime, MathF.Max(0f, deltaTime));
    }

    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorParameterType.Float);
        return i >= 0 ? _values[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorParameterType.Int);
        if (i >= 0)
        {
            // A float holds whole numbers exactly up to 16,777,216, so values within that range
            // read back unchanged.
            _values[i] = value;
        }
    }

    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorParameterType.Int);
        return i >= 0 ? (int)_values[i] : 0;
    }

    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0)
        {
            _values[i] = value ? 1f : 0f;
        }
    }

    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        return i >= 0 && _values[i] != 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            _values[i] = 1f;
        }
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            _values[i] = 0f;
        }
    }

    /// <summary>Whether the controller has this parameter (of any type); never warns.</summary>
    public bool HasParameter(string name) => _controller is not null && _controller.ParameterIndex(name) >= 0;

    private int Find(string name, AnimatorParameterType type)
    {
        // Having no controller gives -1 too, so it is reported like an unknown name.
        var i = _controller?.ParameterIndex(name) ?? -1;
        if (i < 0 || i >= _values.Length)
        {
            WarnOnce("param:" + name, $"{this}: parameter '{name}' does not exist.");
            return -1;
        }

        if (_controller!.Parameters[i].Type != type)
        {
            WarnOnce("type:" + name, $"{this}: parameter '{name}' is a {_controller.Parameters[i].Type}, not a {type}.");
            return -1;
        }

        return i;
    }
}
