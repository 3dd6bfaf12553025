using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// A minimal walker on a character controller, driven by the smoothed "Horizontal" and "Vertical"
/// axes. Gravity is not accumulated: the downward speed is <see cref="gravity"/> × frame time each frame.
/// </summary>
public class Move : Component
{
    private readonly float speed = 7f;
    private readonly float gravity = 300f;
    private CharacterController? _controller;

    protected override void Start() => _controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (_controller is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var input = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        var velocity = Transform.TransformDirection(input) * speed;
        velocity.Y -= gravity * dt;
        _controller.Move(velocity * dt);
    }
}
