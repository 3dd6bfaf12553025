namespace FrontlineDelta.Game.Missions.Data;

/// <summary>
/// The infantry campaign. Levels alternate between the desert village (first environment) and the
/// forest outpost; each is a bigger, denser layout (60 m across at first, 100 m at the end) with more
/// and sharper enemies and a little more time. Each level is one record in its own file; adding a
/// level is adding a record here.
/// </summary>
public static class InfantryLevels
{
    public static IReadOnlyList<InfantryLevel> All { get; } =
    [
        VillageSweep.Level,
        ForestPatrol.Level,
        MarketAmbush.Level,
        LoggingCamp.Level,
        CompoundRaid.Level,
        RidgeLine.Level,
        NightMarket.Level,
        LastStand.Level,
    ];
}
