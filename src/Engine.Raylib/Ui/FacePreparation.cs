namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// Rasterises the UI's faces on pool threads: the first (ASCII) set of the regular and bold faces at once,
/// so they are ready when the window is, then their full sets, ready by the time the first frame is out.
/// </summary>
internal sealed class FacePreparation
{
    private readonly Lock _gate = new();
    private bool _discarded;

    private FacePreparation(string? regularPath, string? boldPath, int baseSize, int[] firstSet, int[] fullSet)
    {
        RegularPath = regularPath;
        BoldPath = boldPath;
        var regularFirst = Rasterise(regularPath, baseSize, firstSet);
        var boldFirst = Rasterise(boldPath, baseSize, firstSet);
        First = Task.WhenAll(regularFirst, boldFirst).ContinueWith(_ => Keep(regularFirst.Result, boldFirst.Result), TaskScheduler.Default);
        // The full sets wait for the first ones, so they never compete with what the first frame needs.
        Full = First.ContinueWith(
            _ => Keep(GlyphAtlas.Rasterise(regularPath, baseSize, fullSet), GlyphAtlas.Rasterise(boldPath, baseSize, fullSet)),
            TaskScheduler.Default);
    }

    public string? RegularPath { get; }

    public string? BoldPath { get; }

    public Task<FaceAtlases> First { get; }

    public Task<FaceAtlases> Full { get; }

    public static FacePreparation Start(int baseSize, int[] firstSet, int[] fullSet)
    {
        var regular = FontFiles.FindSans();
        var bold = regular is null ? null : FontFiles.BoldBeside(regular);
        return new FacePreparation(regular, bold, baseSize, firstSet, fullSet);
    }

    /// <summary>Frees whatever was rasterised and not taken, now or when it finishes (the window closed first).</summary>
    public void Discard()
    {
        lock (_gate)
        {
            _discarded = true;
            foreach (var task in new[] { First, Full })
            {
                if (task.IsCompletedSuccessfully)
                {
                    task.Result.Regular?.Discard();
                    task.Result.Bold?.Discard();
                }
            }
        }
    }

    private FaceAtlases Keep(GlyphAtlas? regular, GlyphAtlas? bold)
    {
        lock (_gate)
        {
            if (!_discarded)
            {
                return new FaceAtlases(regular, bold);
            }
        }

        regular?.Discard();
        bold?.Discard();
        return new FaceAtlases(null, null);
    }

    private static Task<GlyphAtlas?> Rasterise(string? path, int baseSize, int[] codepoints) =>
        Task.Run(() => GlyphAtlas.Rasterise(path, baseSize, codepoints));
}

/// <summary>The regular and bold atlases of one glyph set; either is null when its face is missing.</summary>
internal sealed record FaceAtlases(GlyphAtlas? Regular, GlyphAtlas? Bold);
