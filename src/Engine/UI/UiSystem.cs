using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// The user interface of one host: screen size, canvases, pointer and keyboard events, selection,
/// cross-fades and the draw lists. Each frame, in pre-update (before any component's update, on
/// real time, so menus work at time scale 0): hit testing, pointer enter/exit/down/up/click/drag
/// from the mouse and Mouse0, then arrow/stick navigation and Submit. In post-late-update: control
/// states, fades, and each canvas's draw list for the renderer.
/// </summary>
public sealed partial class UiSystem : IHostSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sortedCanvases = [];
    private readonly List<Selectable> _selectables = [];
    private readonly List<Graphic> _fades = [];
    private readonly List<RaycastEntry> _raycastTargets = [];
    private int _screenWidth = 1280;
    private int _screenHeight = 720;
    private long _enableCounter;
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;
    private float? _interfaceFit;

    internal UiSystem(GameHost host)
    {
        Host = host;
        _mouse = new PointerState(this);
        _simulated = new PointerState(this);
        _axisData = new AxisEventData(this);
        _baseData = new BaseEventData(this);
    }

    public GameHost Host { get; }

    /// <summary>Screen width in pixels; the backend sets it every frame (headless stays at 1280×720 unless told).</summary>
    public int ScreenWidth
    {
        get => _screenWidth;
        set => _screenWidth = Math.Max(1, value);
    }

    public int ScreenHeight
    {
        get => _screenHeight;
        set => _screenHeight = Math.Max(1, value);
    }

    /// <summary>
    /// The player's interface fit for every canvas that scales with the screen: 0 fits the height, 1 the width
    /// (the match weight is 1 − fit). Null until the options say, leaving each canvas its own weight.
    /// </summary>
    public float? InterfaceFit
    {
        get => _interfaceFit;
        set => _interfaceFit = value is { } fit && float.IsFinite(fit) ? Math.Clamp(fit, 0f, 1f) : null;
    }

    /// <summary>Font metrics for text layout; the windowed backend replaces the estimate with the real font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set => _measurer = value ?? EstimatedTextMeasurer.Instance;
    }

    /// <summary>Root canvases in draw order (back to front) as of the last draw-list build.</summary>
    public ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(_sortedCanvases);

    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The host's user interface.</summary>
    public static UiSystem Of(GameHost host) => host.Service<UiSystem>();

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    void IHostSystem.PreUpdate(GameHost host)
    {
        RebuildFrame(drawLists: false);
        ProcessMouse();
        ProcessNavigation();
    }

    void IHostSystem.PostLateUpdate(GameHost host)
    {
        for (var i = 0; i < _selectables.Count; i++)
        {
            _selectables[i].RefreshState(instant: false);
        }

        AdvanceFades();
        RebuildFrame(drawLists: true);
    }

    void IHostSystem.SceneUnloading(Scene scene)
    {
        _mouse.Clear();
        _simulated.Clear();
        _hovered.Clear();
        _hoverTarget = null;
        if (_selected is not null && _selected.Scene == scene)
        {
            _selected = null;
        }

        ForgetFocusIn(scene);

        _fades.RemoveAll(g => g.GameObject.Scene == scene);
        _canvases.RemoveAll(c => c.GameObject.Scene == scene);
        _selectables.RemoveAll(s => s.GameObject.Scene == scene);
        _sortedCanvases.Clear();
        _raycastTargets.Clear();
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.EnableOrder = ++_enableCounter;
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _sortedCanvases.Remove(canvas);
        canvas.Commands.Clear();
    }

    internal void Register(Selectable selectable)
    {
        if (!_selectables.Contains(selectable))
        {
            _selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable) => _selectables.Remove(selectable);

    internal void TrackFade(Graphic graphic)
    {
        if (!_fades.Contains(graphic))
        {
            _fades.Add(graphic);
        }
    }

    private void AdvanceFades()
    {
        var unscaled = Host.Time.UnscaledDeltaTime;
        var scaled = Host.Time.DeltaTime;
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var graphic = _fades[i];
            if (graphic.IsDestroyed || !graphic.AdvanceFade(unscaled, scaled))
            {
                _fades.RemoveAt(i);
            }
        }
    }
}
