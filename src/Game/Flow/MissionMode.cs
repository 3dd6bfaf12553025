namespace FrontlineDelta.Game.Flow;

/// <summary>
/// What makes a mission mode: its name (tab and button names), the scene that plays it, its two
/// progress keys and the stars a first win of level <c>i</c> assigns (<c>i + StarsOffset</c>).
/// The menu, the build list, the win step and the mode's scene all read these; a mode's level
/// count is the length of its level data (see <see cref="MissionMode{TLevel}"/>).
/// </summary>
public abstract record MissionMode(string Name, string SceneName, string SelectedKey, string ReachedKey, int StarsOffset)
{
    /// <summary>How many levels the mode has: one menu button and lock overlay each.</summary>
    public abstract int LevelCount { get; }

    /// <summary>Where this mode's mission rules differ from the others'.</summary>
    public MissionRules Rules { get; init; } = MissionRules.Infantry;

    /// <summary>The stars assigned (not added) by the first win of level <paramref name="level"/>.</summary>
    public int StarsFor(int level) => SaturatingMath.Add(level, StarsOffset);
}

/// <summary>
/// A mode with its level data. The level count is the data's length, so adding a level is adding an
/// entry to the data. A mode without data of its own yet uses <see cref="PendingLevel"/>; to give it
/// real levels, change its row in <see cref="MissionModes"/> to <c>MissionMode&lt;YourLevel&gt;</c> over
/// your level table and read <see cref="Levels"/> in the mode's scene builder.
/// </summary>
public sealed record MissionMode<TLevel>(string Name, string SceneName, string SelectedKey, string ReachedKey, int StarsOffset, IReadOnlyList<TLevel> Levels)
    : MissionMode(Name, SceneName, SelectedKey, ReachedKey, StarsOffset)
{
    public override int LevelCount => Levels.Count;
}
