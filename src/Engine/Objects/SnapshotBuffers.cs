namespace FrontlineDelta.Engine.Objects;

/// <summary>
/// Scratch arrays for copying a list before calling out of it (callbacks may change the list), one per
/// nesting depth on each thread and kept for good: unlike the shared array pool, which gives arrays
/// back to the collector under memory pressure, these never have to be made again in steady play.
/// </summary>
internal static class SnapshotBuffers<T>
    where T : class
{
    [ThreadStatic]
    private static T[][]? s_byDepth;

    [ThreadStatic]
    private static int s_depth;

    /// <summary>An array of at least <paramref name="count"/> slots for this depth; pair with <see cref="Return"/>.</summary>
    public static T[] Rent(int count)
    {
        var buffers = s_byDepth ??= Made();
        if (s_depth >= buffers.Length)
        {
            Array.Resize(ref s_byDepth, buffers.Length * 2);
            buffers = s_byDepth;
        }

        ref var slot = ref buffers[s_depth++];
        if (slot is null || slot.Length < count)
        {
            slot = new T[Math.Max(count, 8)];
        }

        return slot;
    }

    /// <summary>An array for this depth holding a copy of <paramref name="list"/> in its first slots; pair with <see cref="Return"/> and the list's count as it was.</summary>
    public static T[] RentCopyOf(IReadOnlyList<T> list)
    {
        var count = list.Count;
        var buffer = Rent(count);
        if (list is List<T> concrete)
        {
            concrete.CopyTo(buffer);
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                buffer[i] = list[i];
            }
        }

        return buffer;
    }

    // Every depth a scene's hierarchy usually reaches is made at once, on the first use, so the first time a
    // deeper object is shown or hidden in the middle of a fight finds its array made.
    private static T[][] Made()
    {
        var buffers = new T[8][];
        for (var i = 0; i < buffers.Length; i++)
        {
            buffers[i] = new T[16];
        }

        return buffers;
    }

    /// <summary>Clears the first <paramref name="count"/> slots (no stale references) and frees this depth.</summary>
    public static void Return(T[] buffer, int count)
    {
        Array.Clear(buffer, 0, count);
        s_depth--;
    }
}
