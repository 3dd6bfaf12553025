namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// Rasterises the UI's faces on pool threads: the first (ASCII) set of the regular and bold faces at once,
/// so they are ready when the window is, then their full sets, ready by the time the first frame is out.
/// </summary>
internal sealed class FacePreparation
{
    private readonly Lock _gate = new();
    private bool _discarded;

    private FacePreparation(int baseSize, int[] firstSet, int[] fullSet)
    {
        // Finding the files may ask fontconfig (a process), so it happens on the pool too.
        var files = Task.Run(FindFaces);
        Origin = files.ContinueWith(found => found.Result.Origin, TaskScheduler.Default);
        var regularFirst = files.ContinueWith(found => GlyphAtlas.Rasterise(found.Result.Regular, baseSize, firstSet), TaskScheduler.Default);
        var boldFirst = files.ContinueWith(found => GlyphAtlas.Rasterise(found.Result.Bold, baseSize, firstSet), TaskScheduler.Default);
        First = Task.WhenAll(regularFirst, boldFirst).ContinueWith(_ => Keep(regularFirst.Result, boldFirst.Result), TaskScheduler.Default);
        // The full sets wait for the first ones, so they never compete with what the first frame needs.
        Full = First.ContinueWith(
            _ => Keep(GlyphAtlas.Rasterise(files.Result.Regular, baseSize, fullSet), GlyphAtlas.Rasterise(files.Result.Bold, baseSize, fullSet)),
            TaskScheduler.Default);
    }

    public Task<FaceAtlases> First { get; }

    /// <summary>Where the regular face was found, or null when there is none.</summary>
    public Task<FontFile?> Origin { get; }

    public Task<FaceAtlases> Full { get; }

    public static FacePreparation Start(int baseSize, int[] firstSet, int[] fullSet) => new(baseSize, firstSet, fullSet);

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

    private static (string? Regular, string? Bold, FontFile? Origin) FindFaces()
    {
        var found = FontFiles.Find();
        return (found?.Path, found is null ? null : FontFiles.BoldBeside(found.Path), found);
    }
}

/// <summary>The regular and bold atlases of one glyph set; either is null when its face is missing.</summary>
internal sealed record FaceAtlases(GlyphAtlas? Regular, GlyphAtlas? Bold);
