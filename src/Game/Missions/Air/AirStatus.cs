using System.Globalization;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Keeps the flight screen's readouts current: enemies still flying or standing, speed, hull and the
/// missile rail. A text changes only when its number does, so steady flight writes nothing. It also
/// frees the mouse pointer whenever a dialog is open or time stands, and captures it in flight.
/// </summary>
public class AirStatus : Component
{
    public PlaneGameManager? Manager;
    public FlightController? Player;
    public Text? EnemiesLeft;
    public Text? Speed;
    public Text? Missiles;
    public Image? Health;
    public MissionDialogs? Dialogs;

    private static readonly Phrase MissileReady = new("mission.air.missile.ready");

    private int _shownLeft = -1;
    private int _shownSpeed = -1;
    private int _shownMissile = -1;

    /// <summary>The level's enemies not yet destroyed.</summary>
    public int Left
    {
        get
        {
            var manager = Manager;
            if (manager is null || manager.AiGuns.Length == 0)
            {
                return 0;
            }

            var group = manager.AiGuns[manager.PlayedLevel].Transform;
            var left = 0;
            for (var i = 0; i < group.ChildCount; i++)
            {
                if (group.GetChild(i).GameObject.GetComponent<AircraftHealth>() is { IsDead: false })
                {
                    left++;
                }
            }

            return left;
        }
    }

    protected override void Update()
    {
        var left = Left;
        if (left != _shownLeft && EnemiesLeft is not null)
        {
            _shownLeft = left;
            EnemiesLeft.Value = left.ToString(CultureInfo.InvariantCulture);
        }

        var alive = Player is { IsDestroyed: false } && Player.GetComponent<AircraftHealth>() is { IsDead: false };
        var speed = alive ? (int)Player!.Speed : 0;
        if (speed != _shownSpeed && Speed is not null)
        {
            _shownSpeed = speed;
            Speed.Say("mission.air.speed", speed);
        }

        if (Health is not null)
        {
            Health.FillAmount = alive ? Player!.GetComponent<AircraftHealth>()!.Fraction : 0f;
        }

        var launcher = alive ? Player!.GetComponent<MissileLauncher>() : null;
        var reload = launcher is null ? -2 : (int)MathF.Ceiling(launcher.ReloadLeft);
        if (reload != _shownMissile && Missiles is not null)
        {
            _shownMissile = reload;
            Missiles.Say(reload switch
            {
                -2 => default,
                0 => MissileReady,
                _ => new Phrase("mission.air.missile.reload", reload),
            });
        }

        Input.CursorLocked = alive && Time.TimeScale > 0f && Dialogs is not { AnyOpen: true };
    }
}
