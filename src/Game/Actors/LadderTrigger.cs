using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// The trigger in front of a ladder: while the soldier is inside it writes his four ladder inputs (at a
/// ladder, the point on the ladder's line at his height, the way to face, up). A soldier on the ground
/// who walks into the ladder is lifted onto the first rung, so he climbs instead of pushing at the wall.
/// </summary>
public class LadderTrigger : Component, ITriggerStayHandler, ITriggerHandler
{
    public const float StepUpHeight = 0.06f;

    /// <summary>Direction from the ladder's foot into the wall it stands against: where a climber faces.</summary>
    public Vector3 Facing = Vector3.UnitZ;

    /// <summary>A point on the ladder's vertical line, where a climber is drawn to.</summary>
    public Vector3 LinePoint;

    public void OnTriggerEnter(Collider other) => Write(other);

    public void OnTriggerStay(Collider other) => Write(other);

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<playercontroller>() is { } soldier)
        {
            soldier.climbladder = false;
        }
    }

    private void Write(Collider other)
    {
        if (other.GetComponent<playercontroller>() is not { } soldier)
        {
            return;
        }

        var at = soldier.Transform.Position;
        soldier.climbladder = true;
        soldier.ladderposition = new Vector3(LinePoint.X, at.Y, LinePoint.Z);
        soldier.ladderforward = Facing;
        soldier.climbdirection = Vector3.UnitY;
        if (other is CharacterController { IsGrounded: true } && Input.GetAxisRaw("Vertical") > 0f && soldier.canclimb)
        {
            soldier.Transform.Position = at + new Vector3(0f, StepUpHeight, 0f);
        }
    }
}
