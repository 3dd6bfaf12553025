namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// Implemented by components that react to solid contacts: a rigid body meeting a collider (both
/// objects hear it) or a character controller running into one. Enter fires when a contact starts,
/// exit when the pair stops touching on a later step.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision)
    {
    }
}
