using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// Text metrics and faces for the UI: DejaVu Sans (and its bold) when installed, loaded with the
/// codepoints the game's languages and symbols need, else raylib's built-in font. The faces open
/// with ASCII only, which is all the first screen shows, and load the rest on first need or when
/// the backend calls <see cref="CompleteFaces"/> after the first frame.
/// </summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer, IDisposable
{
    private const int BaseSize = 48;
    private const float LineHeightRatio = 1.2f;

    private readonly FacePreparation _faces;

    /// <param name="faces">Faces already being rasterised (see <see cref="PrepareFaces"/>); started and waited for here when null.</param>
    public RaylibTextMeasurer(Log log, FacePreparation? faces = null)
    {
        _faces = faces ?? PrepareFaces();
        var (regular, bold) = _faces.First.GetAwaiter().GetResult();
        if (regular is null)
        {
            bold?.Discard();
            log.Info("DejaVu Sans not found: the UI uses raylib's built-in font.");
            Regular = UiFont.BuiltIn();
            Bold = Regular;
            return;
        }

        var origin = _faces.Origin.GetAwaiter().GetResult();
        log.Info(origin?.Origin == FontOrigin.Bundled
            ? $"UI font: the bundled DejaVu Sans ({origin.Path})."
            : $"UI font: DejaVu Sans from the system ({origin?.Path}); the game's own fonts folder has none.");
        Regular = UiFont.FromAtlas(regular, () => _faces.Full.GetAwaiter().GetResult().Regular);
        Bold = bold is null ? Regular : UiFont.FromAtlas(bold, () => _faces.Full.GetAwaiter().GetResult().Bold);
    }

    public UiFont Regular { get; }

    public UiFont Bold { get; }

    public UiFont Face(bool bold) => bold ? Bold : Regular;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSizePixels, bool bold) => Face(bold).Measure(text, fontSizePixels);

    public float LineHeight(float fontSizePixels) => fontSizePixels * LineHeightRatio;

    /// <summary>Loads every face's full glyph set (once; later calls do nothing).</summary>
    public void CompleteFaces()
    {
        Regular.Complete();
        Bold.Complete();
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold.Dispose();
        }

        Regular.Dispose();
        _faces.Discard();
    }

    /// <summary>Starts rasterising the faces on pool threads; safe before the window exists.</summary>
    public static FacePreparation PrepareFaces() => FacePreparation.Start(BaseSize, AsciiCodepoints(), Codepoints());

    /// <summary>Printable ASCII: the glyphs loaded at start-up.</summary>
    internal static int[] AsciiCodepoints()
    {
        var list = new int[126 - 32 + 1];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = 32 + i;
        }

        return list;
    }

    /// <summary>ASCII, Latin-1 and Latin Extended-A (accents of the European languages), and the symbols the menus use.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>(AsciiCodepoints());
        for (var c = 160; c <= 383; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2764]);
        return [.. list];
    }
}
