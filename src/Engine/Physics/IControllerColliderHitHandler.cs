namespace FrontlineDelta.Engine.Physics;

/// <summary>Called on the controller's own object for every collider it ran into, during the <see cref="CharacterController.Move"/> that hit it.</summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
