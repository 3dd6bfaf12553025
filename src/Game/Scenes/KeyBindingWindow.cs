using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The key window: a grid of rows, one per binding (named after its function), and the prompt shown
/// while a key is awaited. The prompt is a panel over the grid, not a full-screen backdrop, so a mouse
/// button pressed beside it can still be bound.
/// </summary>
public static class KeyBindingWindow
{
    public const string Window = "Key Window";
    public const string Rows = "Key Rows";
    public const string RowTemplate = "Key Row Template";
    public const string Prompt = "Key Prompt";
    public const string PromptText = "Key Prompt Text";
    public const string PromptCancel = "Key Prompt Cancel";

    private static readonly Vector2 s_rowSize = new(420f, 40f);

    public static bl_KeyOptionsUI Build(GameObject parent, Vector2 position, Vector2 size)
    {
        var window = UiFactory.Element(parent, Window, UiFactory.Center, position, size);
        var rows = UiFactory.Element(window, Rows, UiFactory.Center, Vector2.Zero, size);
        var grid = rows.AddComponent<GridLayoutGroup>();
        grid.CellSize = s_rowSize;
        grid.Spacing = new Vector2(20f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;

        var options = window.Add(new bl_KeyOptionsUI
        {
            KeyOptionPrefab = BuildRowTemplate(window),
            KeyOptionPanel = rows.Transform,
        });
        BuildPrompt(window, options);
        return options;
    }

    private static GameObject BuildRowTemplate(GameObject window)
    {
        var button = UiFactory.Button(window, RowTemplate, string.Empty, Vector2.Zero, s_rowSize, color: Palette.PanelLight).TakesFocus();
        var row = button.GameObject;
        // The template's own caption is not used: the row has two labels of its own.
        row.Transform.Find($"{RowTemplate} Label")?.GameObject.SetActive(false);
        var function = UiFactory.FitToRect(UiFactory.Label(row, "Key Row Function", string.Empty, new Vector2(-95f, 0f), new Vector2(210f, 36f), 20, TextAnchor.MiddleLeft));
        var key = UiFactory.FitToRect(UiFactory.Label(row, "Key Row Key", string.Empty, new Vector2(105f, 0f), new Vector2(190f, 36f), 20, TextAnchor.MiddleRight, Palette.Accent, bold: true));
        row.Add(new bl_KeyInfoUI { FunctionText = function, KeyText = key });
        row.SetActive(false);
        return row;
    }

    private static void BuildPrompt(GameObject window, bl_KeyOptionsUI options)
    {
        var prompt = UiFactory.Panel(window, Prompt, Vector2.Zero, new Vector2(640f, 190f), Palette.Panel.WithAlpha(1f)).GameObject;
        var text = UiFactory.FitToRect(UiFactory.Label(prompt, PromptText, string.Empty, new Vector2(0f, 30f), new Vector2(600f, 100f), 24));
        text.SupportRichText = true;
        UiFactory.Button(prompt, PromptCancel, T("options.keys.prompt.cancel"), new Vector2(0f, -60f), new Vector2(180f, 46f), options.CancelWait, Palette.ButtonDanger);
        options.WaitKeyWindowUI = prompt;
        options.WaitKeyText = text;
    }
}
