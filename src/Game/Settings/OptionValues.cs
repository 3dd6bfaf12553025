namespace FrontlineDelta.Game.Settings;

/// <summary>How stored option values are brought into what the tables and the engine can take.</summary>
public static class OptionValues
{
    /// <summary>The nearest index of a table of <paramref name="count"/> entries; 0 for an empty table.</summary>
    public static int Index(int value, int count) => count <= 0 ? 0 : Math.Clamp(value, 0, count - 1);

    /// <summary>A step through a table: next wraps to 0, previous from 0 wraps to the last entry.</summary>
    public static int Step(int index, int count, bool next)
    {
        if (count <= 0)
        {
            return 0;
        }

        return next ? (index + 1) % count : index == 0 ? count - 1 : (index - 1) % count;
    }
}
