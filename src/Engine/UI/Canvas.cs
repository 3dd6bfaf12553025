using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A screen-space overlay holding user-interface elements below it. A root canvas (no element
/// above it) fills the screen; canvases draw in ascending <see cref="SortOrder"/> (ties in the order
/// they were enabled), each in its own tree order, and the frame's draw list is read from
/// <see cref="DrawCommands"/> by the renderer. A canvas inside another one is only a layout node.
/// </summary>
public sealed class Canvas : Component
{
    // A plain list: cloning an object copies lists, so a cloned canvas never shares its commands.
    private readonly List<UiDrawCommand> _commands = [];
    private RectTransform? _rectTransform;
    private float _scaleFactor = 1f;

    public int SortOrder { get; set; }

    /// <summary>Pixels per layout unit; an enabled <see cref="CanvasScaler"/> on the canvas decides it instead.</summary>
    public float ScaleFactor
    {
        get => GameObject.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
            ? scaler.ComputeScaleFactor(UiSystem.ScreenWidth, UiSystem.ScreenHeight, UiSystem.InterfaceFit)
            : _scaleFactor;
        set => _scaleFactor = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The whole screen in pixels, the area a root canvas covers.</summary>
    public Rect ScreenArea => new(0f, 0f, UiSystem.ScreenWidth, UiSystem.ScreenHeight);

    /// <summary>No user-interface element lies above this canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<RectTransform>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public RectTransform RectTransform => _rectTransform = RectTransformOf(GameObject, _rectTransform);

    /// <summary>What to draw this frame, back to front; rebuilt after late update, valid until the next frame.</summary>
    public ReadOnlySpan<UiDrawCommand> DrawCommands => CollectionsMarshal.AsSpan(_commands);

    internal List<UiDrawCommand> Commands => _commands;

    /// <summary>Order in which canvases of equal sort order draw; set when the canvas is enabled.</summary>
    internal long EnableOrder { get; set; }

    private UiSystem UiSystem => UiSystem.Of(GameObject.Scene.Host);

    /// <summary>
    /// The object's element, added if it has none yet; <paramref name="cached"/> saves the lookup. A destroyed
    /// object keeps its last element, so the draw list of the frame it was destroyed in can still be drawn.
    /// </summary>
    internal static RectTransform RectTransformOf(GameObject obj, RectTransform? cached)
    {
        if (cached is not null && cached.GameObject == obj && (!cached.IsDestroyed || obj.IsDestroyed))
        {
            return cached;
        }

        if (obj.IsDestroyed)
        {
            foreach (var component in obj.Components)
            {
                if (component is RectTransform last)
                {
                    return last;
                }
            }
        }

        return obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        // Room for every element below, shown or not: a hit marker and a kill notice appearing together in the
        // middle of a fight must not grow the draw list.
        _commands.EnsureCapacity(GameObject.GetComponentsInChildren<Graphic>(includeInactive: true).Count);
        UiSystem.Register(this);
    }

    protected override void OnDisable() => UiSystem.Unregister(this);
}
