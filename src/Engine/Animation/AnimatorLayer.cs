/*
 * Keeps one layer's states and transitions in the order they were added. Changes ask the owning
 * controller whether it is frozen, so the layer has no flag of its own. An Animator stores a
 * state's list position as its current state, so that order must stay stable once bound.
 */
namespace FrontlineDelta.Engine.Animation;

/// <summary>States and transitions of one layer; its default state is the first added unless set.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private string? _defaultState;

    internal AnimatorLayer(AnimatorController owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public string? DefaultState
    {
        // Without an explicit name this is the first state, or null while there are none. A name
        // that matches no state makes IndexOf return -1, and the animator then binds the layer
        // with no current state.
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set
        {
            _owner.ThrowIfFrozen();
            _defaultState = value;
        }
    }

    public AnimatorLayer AddState(string name, float lengthSeconds, bool loop = false, float speed = 1f)
    {
        _owner.ThrowIfFrozen();
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        }

        // A negative length is stored as 0.
        _states.Add(new AnimatorState(name, MathF.Max(0f, lengthSeconds), loop, speed));
        return this;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorLayer AddTransition(string? from, string to, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        _owner.ThrowIfFrozen();
        // State names are not checked here, so a transition may be added before its states.
        _transitions.Add(new AnimatorTransition(from, to, conditions, exitTime));
        return this;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
