/*
 * Holds the fixed colours that UiFactory and SaveNotice give to controls, as red, green, blue and
 * an optional alpha.
 */
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Kits.Ui;

/// <summary>The game's interface colours: olive and sand on dark steel, with an amber accent.</summary>
public static class Palette
{
    /// <summary>
    /// At alpha 0.86 about 14% of the screen behind a dialog still shows through.
    /// </summary>
    public static Color Backdrop => new(0.05f, 0.06f, 0.07f, 0.86f);
    public static Color Panel => new(0.12f, 0.14f, 0.13f, 0.94f);
    public static Color PanelLight => new(0.2f, 0.23f, 0.2f, 0.96f);
    public static Color Button => new(0.29f, 0.35f, 0.22f);
    public static Color ButtonAccent => new(0.85f, 0.58f, 0.14f);
    /// <summary>
    /// SaveNotice paints its strip with this too, so a change here recolours both.
    /// </summary>
    public static Color ButtonDanger => new(0.62f, 0.18f, 0.14f);
    public static Color Text => new(0.94f, 0.92f, 0.84f);
    public static Color TextDim => new(0.68f, 0.68f, 0.62f);
    public static Color Accent => new(0.98f, 0.76f, 0.24f);
    public static Color Lock => new(0.04f, 0.04f, 0.05f, 0.78f);
    public static Color BarBack => new(0.08f, 0.09f, 0.08f);
    public static Color BarFill => new(0.86f, 0.64f, 0.18f);
}
