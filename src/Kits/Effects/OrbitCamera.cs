using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Effects;

/// <summary>Circles a point slowly on real time, looking at it: a living backdrop behind menus, even at time scale 0.</summary>
public class OrbitCamera : Component
{
    public Vector3 Target = Vector3.Zero;
    public float Radius = 30f;
    public float Height = 9f;
    public float DegreesPerSecond = 4f;
    public float StartDegrees = 30f;

    /// <summary>When set, the camera looks at this object instead of just above <see cref="Target"/> (a wobbling focus sways the view).</summary>
    public Transform? Focus;

    protected override void Start() => Place(0f);

    protected override void LateUpdate() => Place(Time.RealtimeSinceStartup);

    private void Place(float seconds)
    {
        var angle = (StartDegrees + (DegreesPerSecond * seconds)) * (MathF.PI / 180f);
        Transform.Position = Target + new Vector3(MathF.Sin(angle) * Radius, Height, MathF.Cos(angle) * Radius);
        Transform.LookAt(Focus is { GameObject.IsDestroyed: false } focus ? focus.Position : Target + new Vector3(0f, 1.5f, 0f));
    }
}
