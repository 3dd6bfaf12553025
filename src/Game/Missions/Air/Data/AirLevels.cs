/*
 * Holds the air mode's level table as immutable data, built once when the class is first used. The
 * private helpers F, B and G turn the short rows into fighter, bomber and flak records, fixing the
 * fields that do not vary for that kind. MissionModes passes the list to the air mode, whose level
 * count is the list's length.
 */
using System.Numerics;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>
/// The air campaign: six sorties over the same valley. Each brings more aircraft and flak, sharper
/// pilots and a little more time. Adding a level is adding an entry here.
/// </summary>
public static class AirLevels
{
    /// <summary>
    /// A level's position is its saved index, so append new sorties: inserting or reordering would
    /// make stored selected and reached values point at different levels. With six entries, the
    /// saved-value check accepts 0 to 5 as selected and 0 to 6 as reached.
    /// </summary>
    public static IReadOnlyList<AirLevel> All { get; } =
    [
        new("First Patrol", new(0f, 160f, -650f), 0f, 180f,
            [F(-150f, 170f, 0f, 90f, 50f, FlightPattern.Orbit, 0.05f), F(250f, 190f, 550f, 270f, 50f, FlightPattern.Orbit, 0.05f), F(-100f, 210f, 1100f, 180f, 50f, FlightPattern.FigureEight, 0.1f)]),
        new("Flak Alley", new(0f, 170f, -650f), 0f, 200f,
            [F(-200f, 180f, 100f, 90f, 50f, FlightPattern.Orbit, 0.15f), F(250f, 200f, 600f, 270f, 60f, FlightPattern.FigureEight, 0.15f), F(0f, 220f, 1100f, 180f, 50f, FlightPattern.Orbit, 0.2f), G(60f, 350f, 0.15f)]),
        new("Bomber Escort", new(-100f, 180f, -700f), 10f, 220f,
            [B(0f, 230f, 300f, 90f, 40f, 0.15f), F(-250f, 200f, 150f, 90f, 60f, FlightPattern.Orbit, 0.2f), F(250f, 210f, 200f, 270f, 60f, FlightPattern.Orbit, 0.2f), F(0f, 240f, 750f, 180f, 60f, FlightPattern.FigureEight, 0.25f), G(-120f, 250f, 0.2f)]),
        new("Valley Guns", new(100f, 170f, -700f), -10f, 240f,
            [G(-180f, 80f, 0.3f), G(160f, 300f, 0.3f), G(-40f, 600f, 0.3f), F(-200f, 200f, 150f, 90f, 60f, FlightPattern.FigureEight, 0.3f), F(200f, 210f, 450f, 270f, 60f, FlightPattern.Orbit, 0.3f), F(0f, 230f, 800f, 180f, 60f, FlightPattern.Orbit, 0.35f)]),
        new("Heavy Raid", new(0f, 190f, -750f), 0f, 260f,
            [B(-200f, 250f, 350f, 90f, 40f, 0.4f), B(200f, 260f, 900f, 270f, 40f, 0.4f), F(-300f, 210f, 100f, 90f, 60f, FlightPattern.Orbit, 0.4f), F(300f, 220f, 500f, 270f, 60f, FlightPattern.FigureEight, 0.45f), F(0f, 240f, 1000f, 180f, 60f, FlightPattern.Orbit, 0.45f), G(120f, 150f, 0.4f)]),
        new("Last Sortie", new(0f, 200f, -800f), 0f, 300f,
            [B(0f, 260f, 600f, 90f, 40f, 0.45f), F(-300f, 220f, 0f, 90f, 60f, FlightPattern.FigureEight, 0.45f), F(300f, 230f, 350f, 270f, 60f, FlightPattern.Orbit, 0.45f), F(-150f, 250f, 800f, 90f, 70f, FlightPattern.Orbit, 0.5f), F(150f, 260f, 1200f, 270f, 70f, FlightPattern.FigureEight, 0.5f), G(-200f, 150f, 0.45f), G(200f, 500f, 0.5f), G(0f, 1000f, 0.5f)]),
    ];

    /// <summary>
    /// Keep speed a multiple of 10, because the throttle truncates a starting aircraft's speed to
    /// one.
    /// </summary>
    private static AirEnemy F(float x, float y, float z, float yaw, float speed, FlightPattern pattern, float difficulty) =>
        new(AirEnemyKind.Fighter, new Vector3(x, y, z), yaw, speed, pattern, difficulty);

    /// <summary>
    /// Takes no pattern, since bombers here always fly Racetrack.
    /// </summary>
    private static AirEnemy B(float x, float y, float z, float yaw, float speed, float difficulty) =>
        new(AirEnemyKind.Bomber, new Vector3(x, y, z), yaw, speed, FlightPattern.Racetrack, difficulty);

    /// <summary>
    /// The two coordinates are x and z, not height: G(60f, 350f, 0.15f) stands at x 60, z 350.
    /// Height stays 0 because it is ignored for flak.
    /// </summary>
    private static AirEnemy G(float x, float z, float difficulty) =>
        new(AirEnemyKind.Flak, new Vector3(x, 0f, z), 0f, 0f, FlightPattern.Orbit, difficulty);
}
