namespace FrontlineDelta.Game.Flow;

/// <summary>A level of a mode whose level data is not written yet: it only holds a menu button's place.</summary>
public sealed record PendingLevel
{
    /// <summary><paramref name="count"/> placeholder levels.</summary>
    public static IReadOnlyList<PendingLevel> Many(int count) => Enumerable.Range(0, count).Select(_ => new PendingLevel()).ToArray();
}
