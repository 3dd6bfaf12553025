using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>Drives the controller on its object every frame, the way a player script would.</summary>
internal sealed class Walker : Component
{
    /// <summary>Metres per second for <see cref="CharacterController.SimpleMove"/>.</summary>
    public Vector3 Speed { get; set; }

    /// <summary>When set, moves by this much per frame with <see cref="CharacterController.Move"/> instead.</summary>
    public Vector3? MotionPerFrame { get; set; }

    public CollisionFlags SeenFlags { get; private set; }

    protected override void Update()
    {
        var controller = GetComponent<CharacterController>()!;
        if (MotionPerFrame is { } motion)
        {
            SeenFlags |= controller.Move(motion);
        }
        else
        {
            controller.SimpleMove(Speed);
            SeenFlags |= controller.CollisionFlags;
        }
    }
}
