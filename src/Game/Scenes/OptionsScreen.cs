/*
 * Builds the options dialog as a tree of UI objects and hands its parts to a bl_AllOptionsPro,
 * whose methods the tabs and buttons then call. Build makes the dialog first, then the window area
 * with its panels, then the tabs, and only then fills the panels through OptionsWindows and
 * KeyBindingWindow, which need them as parents. One index links an entry of Windows, its panel and
 * its tab button. Two small animator controllers drive the fades. The finished root is switched
 * off and returned.
 */
using System.Numerics;
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The menu's options screen: a dialog with a title, one tab per window (graphics, screen, audio,
/// controls), the windows themselves, a reset and a close button. The screen and its window area each
/// have an animator ("Show" opens and closes, "Change" plays on a switch) shown as a fade.
/// </summary>
public static class OptionsScreen
{
    public const string Title = "Options Title";
    public const string Reset = "Options Reset";
    public const string Close = "Options Close";
    public const string Version = "Options Version";
    public const string GamepadMap = "Gamepad Map";

    public const string ResetDialog = "Options Reset Dialog";
    public const string ResetYes = "Options Reset Yes";
    public const string ResetNo = "Options Reset No";
    /// <summary>
    /// The order matters: entry i names panel i and tab i, and Build fills the panels by fixed
    /// number. "Audio" is entry 2, so its caption key is "options.window.audio" and BuildAudio must
    /// receive Panels[2]. Moving an entry without moving those calls would put rows under the wrong
    /// tab.
    /// </summary>
    public static readonly string[] Windows = ["Graphics", "Screen", "Audio", "Controls"];

    private static readonly Vector2 s_size = new(1040f, 600f);

    public static string Tab(string window) => $"Options Tab {window}";

    public const string Canvas = "Options Canvas";

    /// <summary>Builds the screen on a canvas of its own above the brightness overlay, inactive, and wires <paramref name="options"/> to it.</summary>
    public static GameObject Build(Scene scene, bl_AllOptionsPro options)
    {
        var canvas = UiFactory.Canvas(scene, Canvas, SettingsOverlays.OptionsSortOrder);
        var (root, body) = UiFactory.Dialog(canvas, MenuObjects.OptionsPanel, string.Empty, string.Empty, s_size);
        // The heading is the separate label stored in TitlePanelText below, so the dialog's own
        // empty title is switched off. If no child has that name, nothing happens.
        body.Transform.Find($"{MenuObjects.OptionsPanel} Title")?.GameObject.SetActive(false);
        options.SettingsPanel = root;
        options.Show = false;
        options.ApplyOnStart = true;
        options.SaveOnDisable = true;
        // The string must equal the bool that ShowController declares, since the two are tied only
        // by their text.
        options.ContentAnim = Animate(root, ShowController(), openParameter: "Show");
        // Starts with the caption of window 0, the one panel left active below.
        options.TitlePanelText = UiFactory.Label(body, Title, T("options.window." + Windows[0].ToLowerInvariant()), new Vector2(0f, 262f), new Vector2(600f, 50f), 32, color: Palette.Accent, bold: true);

        var area = UiFactory.Element(body, "Options Windows", UiFactory.Center, new Vector2(0f, -25f), new Vector2(1000f, 400f));
        options.PanelAnimator = Animate(area, ChangeController());
        // The panels share one place and one size, so two active at once would draw over each
        // other.
        options.Panels = [.. Windows.Select(name => UiFactory.Element(area, name, UiFactory.Center, Vector2.Zero, new Vector2(1000f, 400f)))];
        // The first window is there from the start, so the screen never opens empty before its first switch.
        for (var i = 1; i < options.Panels.Length; i++)
        {
            options.Panels[i].SetActive(false);
        }

        options.PanelButtons = new Button[Windows.Length];
        for (var i = 0; i < Windows.Length; i++)
        {
            // A for loop has a single variable that its lambdas share. Without this copy, a click
            // on whichever tab would pass 4, the value of i after the loop.
            var index = i;
            // Declared before the button is made because the click handler refers to the button
            // itself. The variable is filled by the time a click can arrive, which is why the
            // handler can use tab! there.
            Button? tab = null;
            // Tab centres fall at x = -345, -115, 115 and 345. At 220 wide and 230 apart they
            // leave gaps of 10, and a fifth entry would sit at 575, beyond the dialog's half width
            // of 520.
            tab = UiFactory.Button(body, Tab(Windows[i]), T("options.window." + Windows[i].ToLowerInvariant()), new Vector2(-345f + (i * 230f), 205f), new Vector2(220f, 46f), () =>
            {
                options.ChangeWindow(index);
                options.ChangeSelectionButton(tab!);
            }, fontSize: 20);
            options.PanelButtons[i] = tab;
        }

        OptionsWindows.BuildGraphics(options.Panels[0], options);
        OptionsWindows.BuildScreen(options.Panels[1], options);
        OptionsWindows.BuildAudio(options.Panels[2], options);
        // Kept in a local because the reset below has to rebuild these rows.
        var keys = KeyBindingWindow.Build(options.Panels[3], new Vector2(0f, 10f), new Vector2(900f, 320f));
        // The standard pad's layout in every mode, under the key bindings (a bound key's pad button shows in its row).
        UiFactory.Label(options.Panels[3], GamepadMap, T("options.controls.pad"), new Vector2(0f, -172f), new Vector2(960f, 50f), 15, color: Palette.TextDim);

        // A reset throws away every choice and rebinding at once, so it asks first.
        var confirm = BuildResetConfirmation(root, () =>
        {
            // The reset comes first, so that the rows are rebuilt from the bindings it leaves and
            // not from the old ones.
            options.ResetToDefaults();
            keys.RebuildRows();
        });
        UiFactory.Button(body, Reset, T("options.reset"), new Vector2(-150f, -262f), new Vector2(260f, 48f), () => confirm.SetActive(true), Palette.ButtonDanger, 18);
        UiFactory.Button(body, Close, T("options.close"), new Vector2(150f, -262f), new Vector2(200f, 48f), options.ShowMenu, fontSize: 20).GoesBack();
        UiFactory.Label(body, Version, T("options.version", GameVersion.Current), new Vector2(410f, -270f), new Vector2(180f, 24f), 14, color: Palette.TextDim);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The dialog is a child of the options root, so it cannot stay on screen once the root is
    /// inactive. The caller gets it back to open it from the reset button.
    /// </summary>
    private static GameObject BuildResetConfirmation(GameObject root, Action reset)
    {
        var (dialog, body) = UiFactory.Dialog(root, ResetDialog, T("options.reset.title"), T("options.reset.message"), new Vector2(720f, 300f));
        UiFactory.Button(body, ResetYes, T("options.reset.yes"), new Vector2(-120f, -90f), new Vector2(200f, 56f), () =>
        {
            // Closed before the reset runs, so the question is gone even if the reset throws.
            dialog.SetActive(false);
            reset();
        }, Palette.ButtonDanger);
        // The refusing answer has both the focus and the back action, so a hasty confirm or back
        // press changes nothing.
        UiFactory.Button(body, ResetNo, T("options.reset.no"), new Vector2(120f, -90f), new Vector2(200f, 56f), () => dialog.SetActive(false)).TakesFocus().GoesBack();
        return dialog;
    }

    /// <summary>
    /// Gives the target an animator and an OptionsPanelFade that links it to a canvas group.
    /// Unscaled time keeps the fade moving when the time scale is zero. The window area passes no
    /// openParameter, as its controller has no bool.
    /// </summary>
    private static Animator Animate(GameObject target, AnimatorController controller, string? openParameter = null)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Reuses a canvas group the target already has, so that the fade does not work on a second
        // one.
        var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        target.Add(new OptionsPanelFade { Source = animator, Group = group, OpenParameter = openParameter });
        return animator;
    }

    /// <summary>
    /// Setting "Show" leads from Hidden through Show (0.25 s) to Shown, and clearing it leads
    /// through Hide (0.3 s) back to Hidden. The conditional transitions also join Show and Hide
    /// directly, so a change of mind halfway turns round without first reaching Shown or Hidden.
    /// </summary>
    private static AnimatorController ShowController()
    {
        var controller = new AnimatorController("Options Show").AddBool("Show");
        controller.AddState("Hidden", 0.3f, loop: true)
            .AddState("Show", 0.25f)
            .AddState("Shown", 0.3f, loop: true)
            .AddState("Hide", 0.3f)
            .AddTransition("Hidden", "Show", null, AnimatorCondition.If("Show"))
            .AddTransition("Hide", "Show", null, AnimatorCondition.If("Show"))
            .AddTransition("Show", "Hide", null, AnimatorCondition.IfNot("Show"))
            .AddTransition("Shown", "Hide", null, AnimatorCondition.IfNot("Show"))
            .AddTransition("Show", "Shown", 1f)
            .AddTransition("Hide", "Hidden", 1f);
        return controller;
    }

    /// <summary>
    /// No transition leads into Change, so it has to be started by its state name from outside. It
    /// returns to Idle when its 0.5 s are over.
    /// </summary>
    private static AnimatorController ChangeController() =>
        new AnimatorController("Options Change")
            .AddState("Idle", 1f, loop: true)
            .AddState("Change", 0.5f)
            .AddTransition("Change", "Idle", 1f);
}
