using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;
using Color = FrontlineDelta.Engine.Mathematics.Color;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// One piece of a mission screen, placed by data: a mode's screen is a list of these, built in order (a later
/// piece draws over an earlier one), and each built piece can be found again by its name.
/// </summary>
internal abstract record HudPiece(string Name)
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The green of every health and hull bar.</summary>
    public static readonly Color HealthGreen = new(0.35f, 0.8f, 0.3f);

    public abstract Component Build(GameObject canvas, IMissionButtons buttons);
}

/// <summary>A dark backing panel.</summary>
internal sealed record HudPanel(string Name, Vector2 Position, Vector2 Size, Vector2 Anchor) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons) => UiFactory.Panel(canvas, Name, Position, Size, Palette.Backdrop, Anchor);
}

/// <summary>A caption, or a readout with words, in the chosen language; <see cref="Color"/> null is the palette's plain text colour.</summary>
internal sealed record HudLabel(string Name, Phrase Caption, Vector2 Position, Vector2 Size, int FontSize, Vector2 Anchor,
    TextAnchor Alignment = TextAnchor.MiddleCenter, Color? Color = null, bool Bold = true) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons) =>
        UiFactory.Label(canvas, Name, Caption, Position, Size, FontSize, Alignment, Color ?? Palette.Text, Bold, Anchor);
}

/// <summary>A readout of figures only ("12", "30 / 90"), the same in every language.</summary>
internal sealed record HudReadout(string Name, string Shown, Vector2 Position, Vector2 Size, int FontSize, Vector2 Anchor,
    TextAnchor Alignment = TextAnchor.MiddleCenter, Color? Color = null, bool Bold = true) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons) =>
        UiFactory.Label(canvas, Name, Shown, Position, Size, FontSize, Alignment, Color ?? Palette.Text, Bold, Anchor);
}

/// <summary>A bar shown full; <see cref="Fill"/> null keeps the palette's bar colour.</summary>
internal sealed record HudBar(string Name, Vector2 Position, Vector2 Size, Vector2 Anchor, Color? Fill = null) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons)
    {
        var bar = UiFactory.ProgressBar(canvas, Name, Position, Size, Anchor);
        if (Fill is { } fill)
        {
            bar.Color = fill;
        }

        bar.FillAmount = 1f;
        return bar;
    }
}

/// <summary>The clock, top centre.</summary>
internal sealed record HudClock(string Name) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons) => MissionHud.Clock(canvas, Name);
}

/// <summary>The pause button, top right.</summary>
internal sealed record HudPauseButton(string Name) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons) => MissionHud.PauseButton(canvas, Name, buttons);
}

/// <summary>A sight of thin lines round a centre; it lets every click through.</summary>
internal sealed record HudSight(string Name, Vector2 Position, Vector2 Size, Color Color, IReadOnlyList<HudLine> Lines) : HudPiece(Name)
{
    public override Component Build(GameObject canvas, IMissionButtons buttons)
    {
        var sight = UiFactory.Element(canvas, Name, UiFactory.Center, Position, Size);
        foreach (var line in Lines)
        {
            UiFactory.Panel(sight, line.Name, line.Position, line.Size, Color).RaycastTarget = false;
        }

        return sight.GetComponent<RectTransform>()!;
    }
}

/// <summary>One line of a <see cref="HudSight"/>.</summary>
internal readonly record struct HudLine(string Name, Vector2 Position, Vector2 Size);
