using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Puts the player's aircraft on the played level's start point and wakes it. It sits after the level
/// selector, so the level's enemy aircraft have started first and the throttle is left driving the
/// player's aircraft, the last flight controller to start.
/// </summary>
public class AirLaunch : Component
{
    public GameObject? PlayerAircraft;
    public Transform[] StartPoints = [];

    protected override void Start()
    {
        if (PlayerAircraft is null)
        {
            return;
        }

        if (StartPoints.Length > 0)
        {
            var start = StartPoints[MissionLevels.Playable(Host.Store.GetInt(ProgressKeys.AirSelected), StartPoints.Length)];
            PlayerAircraft.Transform.Position = start.Position;
            PlayerAircraft.Transform.Rotation = Rotations.Euler(0f, start.EulerAngles.Y, 0f);
        }

        PlayerAircraft.SetActive(true);
    }
}
