using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Actors;

// The scene's component keeps its lower-case name.
#pragma warning disable CS8981

/// <summary>A constant spin about the object's own axes: <see cref="x"/> and <see cref="y"/> in degrees per frame, <see cref="z"/> in degrees per second.</summary>
public class rotate : Component
{
    public float x;
    public float y;
    public float z;

    protected override void Update() => Transform.Rotate(x, y, z * Time.DeltaTime, Space.Self);
}
#pragma warning restore CS8981
