using FrontlineDelta.Game.Missions.Data;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The mission modes, one row each; the menu shows them as tabs in the order of <see cref="All"/>.
/// A test (or a tool) can hand the game a changed table, for example with an extra level.
/// </summary>
public sealed record MissionModes(MissionMode<InfantryLevel> Infantry, MissionMode<TankLevel> Tank, MissionMode<AirLevel> Air)
{
    /// <summary>The game's own table.</summary>
    public static MissionModes Default { get; } = new(
        new MissionMode<InfantryLevel>("Infantry", SceneNames.Infantry, ProgressKeys.InfantrySelected, ProgressKeys.InfantryReached, 1, InfantryLevels.All) { Rules = MissionRules.Infantry },
        new MissionMode<TankLevel>("Tank", SceneNames.Tank, ProgressKeys.TankSelected, ProgressKeys.TankReached, 1, TankLevels.All) { Rules = MissionRules.Tank },
        new MissionMode<AirLevel>("Air", SceneNames.Air, ProgressKeys.AirSelected, ProgressKeys.AirReached, 31, AirLevels.All) { Rules = MissionRules.Air });

    /// <summary>The modes in tab order: infantry, tank, air.</summary>
    public IReadOnlyList<MissionMode> All => [Infantry, Tank, Air];
}
