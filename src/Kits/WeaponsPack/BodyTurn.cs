using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.WeaponsPack;

/// <summary>
/// Turns the soldier's body about the vertical with "Mouse X"; while he climbs a ladder it turns him
/// to face the ladder instead. Stands still at time scale 0.
/// </summary>
public class BodyTurn : Component
{
    /// <summary>Degrees per unit of the mouse axis.</summary>
    public float Sensitivity = 2f;

    /// <summary>How fast he swings round to face a ladder, degrees per second.</summary>
    public float LadderTurnDegreesPerSecond = 360f;

    public bool climbing;
    public Vector3 ladderforward = Vector3.UnitZ;

    /// <summary>The controller's word each frame: climbing or not, and which way the ladder asks him to face.</summary>
    public void SetClimbing(bool isClimbing, Vector3 facing)
    {
        climbing = isClimbing;
        if (isClimbing)
        {
            ladderforward = facing;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var flat = new Vector3(ladderforward.X, 0f, ladderforward.Z);
        if (climbing && flat.LengthSquared() > 1e-6f)
        {
            var yaw = Transform.EulerAngles.Y;
            var target = MathF.Atan2(flat.X, flat.Z) * Rotations.Rad2Deg;
            var delta = Rotations.DeltaAngle(yaw, target);
            var step = Math.Clamp(delta, -LadderTurnDegreesPerSecond * dt, LadderTurnDegreesPerSecond * dt);
            Transform.Rotation = Rotations.Euler(0f, yaw + step, 0f);
            return;
        }

        var turn = Input.GetAxisRaw("Mouse X") * Sensitivity;
        if (turn != 0f)
        {
            Transform.Rotate(0f, turn, 0f, Space.World);
        }
    }
}
