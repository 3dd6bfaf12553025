using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The options screen of the menu: holds every graphics, screen and sound option between a load and a
/// save. Loads and applies them (and the stored key bindings) when the menu starts, saves all nineteen
/// when it is disabled or the game quits. The handlers are in the _Handlers part, the windows in _Windows.
/// </summary>
public partial class bl_AllOptionsPro : Component
{
    public GameObject[] Panels = [];
    public Button[] PanelButtons = [];
    public Animator? PanelAnimator;
    public bool ApplyOnStart;
    public bool AutoApplyResolution = true;
    public bool SaveOnDisable = true;
    public bool AnimateHidePanel = true;
    public int StartWindow;

    public int DefaultQuality = 3;
    public int DefaultResolution = 7;
    public int DefaultAntiAliasing = 1;
    public int DefaultAnisoTropic = 1;
    public int DefaultVSync = 1;
    public int DefaultBlendWeight = 1;
    public int DefaultShadowDistance = 40;
    public int DefaultBrightness = 1;

    /// <summary>A float: its range is 0.01 to 3.</summary>
    public float DefaultLoadBias = 1f;

    public string[] AntiAliasingNames = ["X0", "X2", "X4", "X8"];
    public string[] VSyncNames = ["Don't Sync", "Every V Blank", "Every Second V Blank"];
    public string[] TextureQualityNames = ["FULL RES", "HALF RES", "QUARTER RES", "EIGHTH RES"];
    public string[] ShadowCascadeNames = ["NO CASCADES", "TWO CASCADES", "FOUR CASCADES"];

    public GameObject? SettingsPanel;
    public Animator? ContentAnim;
    public Text? QualityText;
    public int CurrentQuality;
    public Text? AnisotropicText;
    public int CurrentAS;
    public Text? AntiAliasingText;
    public int CurrentAA;
    public Text? vSyncText;
    public int CurrentVSC;
    public Text? blendWeightsText;
    public int CurrentBW;
    public Text? ResolutionText;
    public int CurrentRS;
    public Text? FullScreenOnText;
    public bool useFullScreen;
    public Text? TextureLimitText;
    public int CurrentTL;
    public Text? RealtimeReflectionText;
    public bool _realtimeReflection;
    public Text? LoadBiasText;
    public float _lodBias;
    public Text? ShadowCascadeText;
    public int CurrentSC = 2;
    public int[] ShadowCascadeOptions = [0, 2, 4];
    public Text? ShowFPSText;
    public bool _showFPS;
    public Text? ShadowDistanceText;
    public Slider? ShadowDistanceSlider;
    public float cacheShadowDistance;
    public Slider? BrightnessSlider;
    public Slider? LoadBiasSlider;
    public Slider? HUDScaleFactor;
    public Text? HudScaleText;
    public Text? BrightnessText;
    public float _brightness;
    public Text? ShadowProjectionText;
    public bool shadowProjection;
    public Text? ShadowEnebleText;
    public bool _shadowEnable;
    public Text? PauseText;
    public bool _isPauseSound;
    public Text? VolumenText;
    public Slider? VolumenSlider;
    public Text? TitlePanelText;
    public CanvasScaler? HUDCanvas;
    public GameObject[]? FPSObject;
    public bl_BrightnessImage? BrightnessImage;
    public float _hudScale;

    /// <summary>Whether the screen counts as shown; must match whether <see cref="SettingsPanel"/> starts active.</summary>
    public bool Show = true;

    public float _volumen;

    private float _sceneHudScale;
    private bool _started;

    protected override void Start()
    {
        BrightnessImage = GameObject.Scene.FindObjectOfType<bl_BrightnessImage>();
        if (HUDCanvas is not null)
        {
            _hudScale = 1f - HUDCanvas.MatchWidthOrHeight;
        }

        _sceneHudScale = _hudScale;
        if (ApplyOnStart)
        {
            LoadAndApply();
        }

        _started = true;
        if (Panels.Length > 0)
        {
            PrepareTitles();
            ChangeWindow(StartWindow, false);
        }

        if (PanelButtons.Length > 0)
        {
            ChangeSelectionButton(PanelButtons[Math.Clamp(StartWindow, 0, PanelButtons.Length - 1)]);
        }
    }

    // Saving before the options were ever loaded would write this component's initial values over the
    // player's (the menu left in the frame it opened): only a started screen saves.
    protected override void OnDisable()
    {
        if (SaveOnDisable && _started)
        {
            SaveOptions();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (SaveOnDisable && _started)
        {
            SaveOptions();
        }
    }

    private static string Entry(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : string.Empty;

    private static void Say(Text? label, Phrase text) => label?.Say(text);
}
