using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Ui;

/// <summary>
/// Builders for the screens' controls, laid out in a 1280×720 reference space that the canvas
/// scaler fits to the window. Positions are offsets from an anchor, Y up.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Layout units a dialog keeps clear at the top and bottom edges, where a banner may show.</summary>
    public const float BannerClearance = 60f;

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = Layers.UI;
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>();
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceSize;
        scaler.MatchWidthOrHeight = 0.5f;
        // Until the player's interface fit is known (UiSystem.InterfaceFit), the reference area stays whole in any window shape.
        scaler.FitReferenceArea = true;
        return obj;
    }

    /// <summary>An empty element anchored at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>An empty element at the parent's centre that holds a group of controls and keeps it whole inside the parent, shrinking it when the window is too small for it.</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var obj = Element(parent, name, anchor ?? Center, position ?? Vector2.Zero, size);
        var rect = obj.GetComponent<RectTransform>()!;
        rect.Pivot = anchor ?? Center;
        rect.FitsInParent = true;
        return obj;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    public static Image Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, Vector2? anchor = null)
    {
        var image = Element(parent, name, anchor ?? Center, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A bar along the top or bottom edge of its parent, as tall as asked and as wide as the parent, so a
    /// top or bottom bar spans any window, 4:3 or 21:9.</summary>
    public static Image EdgeBar(GameObject parent, string name, bool top, float height, Color color)
    {
        var edge = top ? 1f : 0f;
        var image = Panel(parent, name, new Vector2(0f, top ? -height / 2f : height / 2f), new Vector2(0f, height), color, new Vector2(0.5f, edge));
        var rect = image.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        return image;
    }

    /// <summary>A full-parent image, as a dimming backdrop that also catches clicks behind a dialog.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, int fontSize = 24,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false, Vector2? anchor = null)
    {
        var label = Element(parent, name, anchor ?? Center, position, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Palette.Text;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label showing <paramref name="text"/> in the chosen language, shrunk to fit its rect when a language runs longer.</summary>
    public static Text Label(GameObject parent, string name, Phrase text, Vector2 position, Vector2 size, int fontSize = 24,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false, Vector2? anchor = null)
    {
        var label = Label(parent, name, string.Empty, position, size, fontSize, alignment, color, bold, anchor);
        FitToRect(label);
        return label.Say(text);
    }

    /// <summary>Lets a label shrink (to a limit) instead of running out of its rect.</summary>
    public static Text FitToRect(Text label)
    {
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = label.FontSize;
        label.ResizeTextMinSize = Math.Max(8, (int)MathF.Round(label.FontSize * MinimumShrink));
        return label;
    }

    /// <summary>The smallest share of its size a label shrinks to; German runs about a third longer than English.</summary>
    public const float MinimumShrink = 0.6f;

    /// <summary>A button with a centred caption in the chosen language; the caption object is named "<paramref name="name"/> Label".</summary>
    public static Button Button(GameObject parent, string name, Phrase caption, Vector2 position, Vector2 size, Action? onClick = null,
        Color? color = null, int fontSize = 24, Vector2? anchor = null)
    {
        var button = Button(parent, name, string.Empty, position, size, onClick, color, fontSize, anchor);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        FitToRect(label);
        label.Say(caption);
        return button;
    }

    /// <summary>A button with a centred caption; the caption object is named "<paramref name="name"/> Label".</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Action? onClick = null,
        Color? color = null, int fontSize = 24, Vector2? anchor = null)
    {
        var obj = Element(parent, name, anchor ?? Center, position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color ?? Palette.Button;
        var button = obj.AddComponent<Button>();
        var label = Label(obj, $"{name} Label", caption, Vector2.Zero, size, fontSize, bold: true);
        label.GetComponent<RectTransform>()!.Stretch();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A horizontal bar whose filled part is the returned image's fill amount.</summary>
    public static Image ProgressBar(GameObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var back = Panel(parent, name, position, size, Palette.BarBack, anchor);
        var fill = Fill(back.GameObject, $"{name} Fill").AddComponent<Image>();
        fill.Color = Palette.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A dialog with its title and message in the chosen language; an empty message phrase leaves the message out.</summary>
    public static (GameObject Root, GameObject Body) Dialog(GameObject canvas, string name, Phrase title, Phrase message, Vector2? size = null)
    {
        var (root, body, panel) = DialogPanel(canvas, name, size);
        Label(body, $"{name} Title", title, DialogTitleAt(panel), DialogTitleSize(panel), 32, color: Palette.Accent, bold: true);
        if (!message.IsEmpty)
        {
            Label(body, $"{name} Message", message, DialogMessageAt, DialogMessageSize(panel), 22);
        }

        root.SetActive(false);
        return (root, body);
    }

    /// <summary>A dialog: a dimming backdrop that catches clicks, a panel with a title and an optional message; built inactive.</summary>
    public static (GameObject Root, GameObject Body) Dialog(GameObject canvas, string name, string title, string message, Vector2? size = null)
    {
        var (root, body, panel) = DialogPanel(canvas, name, size);
        Label(body, $"{name} Title", title, DialogTitleAt(panel), DialogTitleSize(panel), 32, color: Palette.Accent, bold: true);
        if (message.Length > 0)
        {
            Label(body, $"{name} Message", message, DialogMessageAt, DialogMessageSize(panel), 22);
        }

        root.SetActive(false);
        return (root, body);
    }

    private static readonly Vector2 DialogMessageAt = new(0f, 20f);

    private static Vector2 DialogTitleAt(Vector2 panel) => new(0f, (panel.Y / 2f) - 45f);

    private static Vector2 DialogTitleSize(Vector2 panel) => new(panel.X - 40f, 50f);

    private static Vector2 DialogMessageSize(Vector2 panel) => new(panel.X - 60f, 90f);

    /// <summary>A dialog's backdrop and panel, without its texts.</summary>
    private static (GameObject Root, GameObject Body, Vector2 PanelSize) DialogPanel(GameObject canvas, string name, Vector2? size)
    {
        var root = Fill(canvas, name);
        root.AddComponent<Image>().Color = Palette.Backdrop;
        var panelSize = size ?? new Vector2(620f, 300f);
        // The panel keeps whole inside the window, clear of a banner along the top or bottom edge.
        var room = Fill(root, $"{name} Room").GetComponent<RectTransform>()!;
        room.OffsetMin = new Vector2(0f, BannerClearance);
        room.OffsetMax = new Vector2(0f, -BannerClearance);
        var body = Panel(room.GameObject, $"{name} Body", Vector2.Zero, panelSize, Palette.Panel).GameObject;
        body.GetComponent<RectTransform>()!.FitsInParent = true;
        return (root, body, panelSize);
    }
}
