/*
 * Holds the parameters and layers that animators share, while each Animator keeps its own values
 * and state indexes in arrays ordered like these lists. State and transition calls go to the base
 * layer and return the controller for chaining; AddLayer returns the new layer instead. Additions
 * here or in a layer first pass ThrowIfFrozen, and Animator.Bind calls Freeze before sizing its
 * arrays, so building must be finished before the controller is assigned to an animator.
 */
namespace FrontlineDelta.Engine.Animation;

/// <summary>
/// A state machine definition shared by many animators: parameters and one or more layers of states.
/// Build it in code, then hand it to animators; it is frozen when the first animator binds to it,
/// so no animator ever sees it change under it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    /// <summary>
    /// Maps a case-sensitive name to its position in _parameters; positions stay valid because
    /// parameters are only appended.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = [];

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        // Created here so that BaseLayer, which reads index 0, works from the start.
        _layers.Add(new AnimatorLayer(this, "Base Layer"));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorLayer BaseLayer => _layers[0];

    public bool IsFrozen { get; private set; }

    public AnimatorController AddState(string name, float lengthSeconds, bool loop = false, float speed = 1f)
    {
        BaseLayer.AddState(name, lengthSeconds, loop, speed);
        return this;
    }

    public AnimatorController AddTransition(string? from, string to, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        BaseLayer.AddTransition(from, to, exitTime, conditions);
        return this;
    }

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorLayer AddLayer(string name)
    {
        ThrowIfFrozen();
        var layer = new AnimatorLayer(this, name);
        _layers.Add(layer);
        return layer;
    }

    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    /// <summary>
    /// One-way: nothing sets the flag back, and repeated calls from further animators change
    /// nothing.
    /// </summary>
    internal void Freeze() => IsFrozen = true;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change.");
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ThrowIfFrozen();
        // TryAdd runs before the list grows, so Count is the index the new parameter will get:
        // with two present, the third maps to 2. A duplicate throws with both collections
        // unchanged.
        if (!_parameterIndex.TryAdd(name, _parameters.Count))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
