using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The key window: one row per binding; pressing a row waits for a key and binds it, refusing a key
/// another function already has. Escape is a key like any other (the default of Pause): the prompt's
/// Cancel cancels, and a mouse button pressed over a control (Cancel, another row) belongs to that
/// control, not to the binding. F12 saves screenshots in every scene, so it is refused with the reason.
/// </summary>
public class bl_KeyOptionsUI : Component
{
    private const string PressPrompt = "options.keys.prompt.press";
    private const string UsedPrompt = "options.keys.prompt.used";
    private const string ReservedPrompt = "options.keys.prompt.reserved";

    /// <summary>Keys the game keeps for itself in every scene; no binding needs them.</summary>
    public static readonly KeyCode[] Reserved = [KeyCode.F12];

    public bool DetectIfKeyIsUse = true;

    /// <summary>Template of a row, kept inactive in the scene; carries a <see cref="bl_KeyInfoUI"/>.</summary>
    public GameObject? KeyOptionPrefab;

    public Transform? KeyOptionPanel;
    public GameObject? WaitKeyWindowUI;
    public Text? WaitKeyText;
    public bool WaitForKey;
    public bl_KeyInfo? WaitFunctionKey;
    public List<bl_KeyInfoUI> cacheKeysInfoUI = [];

    private bool m_InterectableKey = true;
    private long _waitStartedFrame = -1;

    /// <summary>While false no key is taken (another dialog holds the input).</summary>
    public bool InteractableKey
    {
        get => m_InterectableKey;
        set => m_InterectableKey = value;
    }

    public void SetWaitKeyProcess(bl_KeyInfo info)
    {
        if (WaitForKey)
        {
            return;
        }

        WaitForKey = true;
        WaitFunctionKey = info;
        // The press that opened the prompt (Return on a row, say) is not the new key.
        _waitStartedFrame = Time.FrameCount;
        SetPrompt(T(PressPrompt, Awaited));
        WaitKeyWindowUI?.SetActive(true);
        SyncKeyCapture();
    }

    public void CancelWait()
    {
        WaitFunctionKey = null;
        WaitForKey = false;
        WaitKeyWindowUI?.SetActive(false);
        InteractableKey = true;
        SyncKeyCapture();
    }

    /// <summary>While a key is awaited, the interface's focus navigation leaves every key (Enter, Escape, the pad's A) to the prompt.</summary>
    private void SyncKeyCapture()
    {
        var ui = UiSystem.Of(Host);
        if (WaitForKey)
        {
            ui.KeyCapture = this;
        }
        else if (ui.KeyCapture == this)
        {
            ui.KeyCapture = null;
        }
    }

    /// <summary>Shows the registry's bindings again (after a reset to defaults).</summary>
    public void RebuildRows()
    {
        CancelWait();
        foreach (var row in cacheKeysInfoUI)
        {
            Destroy(row.GameObject);
        }

        cacheKeysInfoUI.Clear();
        InstanceKeysUI();
    }

    protected override void OnDisable()
    {
        if (UiSystem.Of(Host).KeyCapture == this)
        {
            UiSystem.Of(Host).KeyCapture = null;
        }
    }

    protected override void Start()
    {
        InstanceKeysUI();
        WaitKeyWindowUI?.SetActive(false);
    }

    protected override void Update()
    {
        SyncKeyCapture();
        if (!WaitForKey || !InteractableKey || Time.FrameCount == _waitStartedFrame)
        {
            return;
        }

        DetectKey();
    }

    private void DetectKey()
    {
        var registry = bl_Input.Instance;
        var codes = KeyCodes.All;
        var pointerOnControl = IsPointerOnControl();
        for (var i = 0; i < codes.Count; i++)
        {
            var code = codes[i];
            if (!Input.GetKeyDown(code) || (pointerOnControl && IsPointerButton(code)))
            {
                continue;
            }

            if (Array.IndexOf(Reserved, code) >= 0)
            {
                SetPrompt(T(ReservedPrompt, KeyInCapitals(code), Awaited));
                continue;
            }

            if (DetectIfKeyIsUse && registry is not null && registry.isKeyUsed(code) && code != WaitFunctionKey?.Key)
            {
                SetPrompt(T(UsedPrompt, KeyInCapitals(code), Awaited));
                continue;
            }

            AcceptKey(code);
            WaitForKey = false;
            SyncKeyCapture();
            return;
        }
    }

    private void AcceptKey(KeyCode code)
    {
        if (WaitFunctionKey is null)
        {
            Log.Error("Empty function waiting");
            return;
        }

        if (bl_Input.Instance?.SetKey(WaitFunctionKey.Function, code) == true)
        {
            foreach (var row in cacheKeysInfoUI)
            {
                Destroy(row.GameObject);
            }

            cacheKeysInfoUI.Clear();
            InstanceKeysUI();
            WaitFunctionKey = null;
            WaitKeyWindowUI?.SetActive(false);
        }
    }

    private void InstanceKeysUI()
    {
        if (KeyOptionPrefab is null || bl_Input.Instance is not { } registry)
        {
            return;
        }

        foreach (var info in registry.AllKeys)
        {
            var row = Instantiate(KeyOptionPrefab, KeyOptionPanel, worldPositionStays: false);
            row.Name = info.Function;
            row.SetActive(true);
            if (row.GetComponent<bl_KeyInfoUI>() is { } ui)
            {
                ui.Init(info, this);
                cacheKeysInfoUI.Add(ui);
            }
        }
    }

    private void SetPrompt(Phrase text) => WaitKeyText?.Say(text);

    /// <summary>The awaited function's name in capitals, in whatever language the prompt is written.</summary>
    private Capitals? Awaited => WaitFunctionKey is { } info ? new Capitals(Texts, KeyTexts.Function(Texts, info)) : null;

    private Capitals KeyInCapitals(KeyCode code) => new(Texts, KeyTexts.Key(Texts, code));

    private Localizer Texts => Localizer.Of(Host);

    private static bool IsPointerButton(KeyCode code) => code is >= KeyCode.Mouse0 and <= KeyCode.Mouse6;

    /// <summary>Whether the pointer is over the prompt or over something clickable, where a click means that control.</summary>
    private bool IsPointerOnControl()
    {
        if (WaitKeyWindowUI?.GetComponent<RectTransform>() is { } prompt && prompt.ContainsScreenPoint(Input.MousePosition))
        {
            return true;
        }

        var hovered = UiSystem.Of(Host).HoveredObject;
        return hovered is not null && UiEvents.GetEventHandler<IPointerClickHandler>(hovered) is not null;
    }
}
