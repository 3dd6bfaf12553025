using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>Moves its object by script at a constant speed, with no physics involved.</summary>
internal sealed class Conveyor : Component
{
    public Vector3 Velocity { get; set; }

    protected override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}
