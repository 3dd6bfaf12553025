namespace FrontlineDelta.Game.Missions;

/// <summary>Which level a scene actually plays for a stored selected-level index.</summary>
public static class MissionLevels
{
    /// <summary>
    /// A stored index past the last level (a Next after the last win) replays the last level; a
    /// negative one (a hand-edited store) plays the first. The scene never fails on either.
    /// </summary>
    public static int Playable(int storedIndex, int levelCount) =>
        levelCount <= 0 ? 0 : Math.Clamp(storedIndex, 0, levelCount - 1);
}
