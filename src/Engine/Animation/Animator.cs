using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object: parameter values, and per layer the current
/// state and its normalised time. States advance after late update on scaled time (see
/// <see cref="UpdateMode"/>) times <see cref="Speed"/>, then transitions are checked, at most one per
/// layer per frame. Unknown parameter or state names log one warning each and are otherwise ignored,
/// as is a parameter used with the wrong type.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private float[] _values = [];
    private float[] _dampVelocity = [];
    private int[] _stateIndex = [];
    private float[] _normalizedTime = [];
    private HashSet<string> _warned = [];
    private AnimatorSystem? _system;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    /// <summary>Multiplies how fast every state plays; 0 holds them.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public int LayerCount => _stateIndex.Length;

    /// <summary>Where <paramref name="layer"/> is now; an unknown layer or a missing controller gives an empty state.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (_controller is null || layer < 0 || layer >= _stateIndex.Length || _stateIndex[layer] < 0)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, false, 0f);
        }

        var state = _controller.Layers[layer].States[_stateIndex[layer]];
        return new AnimatorStateInfo(state.Name, state.LengthSeconds, _normalizedTime[layer], state.Loop, state.Speed);
    }

    /// <summary>
    /// Jumps to a state at once. Layer -1 picks the first layer that has the state. A normalised time that is
    /// not a finite number starts it from 0.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (_controller is null)
        {
            WarnOnce("#controller", $"{this}: Play('{stateName}') without a controller.");
            return;
        }

        var first = layer < 0 ? 0 : layer;
        var last = layer < 0 ? _stateIndex.Length - 1 : Math.Min(layer, _stateIndex.Length - 1);
        for (var l = first; l <= last; l++)
        {
            var index = _controller.Layers[l].IndexOf(stateName);
            if (index >= 0)
            {
                _stateIndex[l] = index;
                _normalizedTime[l] = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
                return;
            }
        }

        WarnOnce("state:" + stateName, $"{this}: state '{stateName}' does not exist in controller '{_controller.Name}'.");
    }

    /// <summary>Same as <see cref="Play"/>: switches are instant.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1) => Play(stateName, layer);

    protected override void Awake()
    {
        // Fresh arrays: a clone must not share its template's values.
        _warned = [];
        Bind();
    }

    protected override void OnEnable()
    {
        _system = AnimatorSystem.Of(Host);
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    /// <summary>Resets parameters to their defaults and every layer to its default state.</summary>
    private void Bind()
    {
        if (_controller is null)
        {
            _values = [];
            _dampVelocity = [];
            _stateIndex = [];
            _normalizedTime = [];
            return;
        }

        _controller.Freeze();
        var parameters = _controller.Parameters;
        _values = new float[parameters.Count];
        _dampVelocity = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        var layers = _controller.Layers;
        _stateIndex = new int[layers.Count];
        _normalizedTime = new float[layers.Count];
        for (var l = 0; l < layers.Count; l++)
        {
            var defaultState = layers[l].DefaultState;
            _stateIndex[l] = defaultState is null ? -1 : layers[l].IndexOf(defaultState);
        }
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
