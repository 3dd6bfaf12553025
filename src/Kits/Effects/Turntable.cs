using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Effects;

/// <summary>Turns its object about the vertical axis on real time: a shop's slowly turning preview.</summary>
public class Turntable : Component
{
    public float DegreesPerSecond = 35f;

    protected override void Update() =>
        Transform.LocalRotation = Rotations.Euler(0f, (DegreesPerSecond * Time.RealtimeSinceStartup) % 360f, 0f);
}
