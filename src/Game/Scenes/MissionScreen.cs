using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// A mission screen built from a mode's list of <see cref="HudPiece"/>s: its canvas, every piece by name, and the
/// dialogs every mission has, added last so that they draw over the mode's own pieces.
/// </summary>
internal sealed class MissionScreen
{
    private readonly Dictionary<string, Component> _pieces = [];
    private readonly IMissionButtons _buttons;

    private MissionScreen(GameObject canvas, IMissionButtons buttons)
    {
        Canvas = canvas;
        _buttons = buttons;
    }

    public GameObject Canvas { get; }

    public static MissionScreen Build(Scene scene, string canvasName, IReadOnlyList<HudPiece> pieces, IMissionButtons buttons)
    {
        var screen = new MissionScreen(UiFactory.Canvas(scene, canvasName), buttons);
        foreach (var piece in pieces)
        {
            screen._pieces[piece.Name] = piece.Build(screen.Canvas, buttons);
        }

        return screen;
    }

    /// <summary>The built piece named <paramref name="name"/>: a label's text, a bar's fill, a panel's image.</summary>
    public T Piece<T>(string name)
        where T : Component => (T)_pieces[name];

    /// <summary>The pause, success, failure, time-up and quit dialogs, over everything built so far.</summary>
    public MissionHudDialogs AddDialogs(MissionHudTexts texts, bool successOverFailure) =>
        MissionHud.Dialogs(Canvas, _buttons, texts, successOverFailure);
}
