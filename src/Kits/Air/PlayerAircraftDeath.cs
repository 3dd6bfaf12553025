using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>On the player's aircraft: its destruction ends the mission through the mission's game-over step.</summary>
public class PlayerAircraftDeath : Component, IAircraftDeathHandler
{
    public void OnAircraftDestroyed() => AirMission.Current?.gameover();
}
