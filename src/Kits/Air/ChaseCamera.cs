using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Follows an aircraft from behind and above, lagging a little so speed and turns show, and rolling
/// part of the way with its bank. It follows the model, so after a kill it watches the wreck fall.
/// </summary>
public class ChaseCamera : Component
{
    public Transform? Target;
    public float DistanceMetres = 11f;
    public float HeightMetres = 3.5f;
    public float LookAheadMetres = 150f;
    public float Stiffness = 8f;
    public float RollShare = 0.45f;

    private bool _placed;

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed)
        {
            return;
        }

        var forward = Target.Forward;
        var up = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, Target.Up, RollShare));
        var wanted = Target.Position - (forward * DistanceMetres) + (up * HeightMetres);
        var dt = Time.DeltaTime;
        if (!_placed)
        {
            Transform.Position = wanted;
            _placed = true;
        }
        else if (dt > 0f)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-Stiffness * dt));
        }

        Transform.LookAt(Target.Position + (forward * LookAheadMetres), up);
    }
}
