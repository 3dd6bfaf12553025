using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>Where the frame is seen from, in engine space; <see cref="ToRaylib"/> mirrors it into raylib space.</summary>
internal struct CameraView
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfViewDegrees;
    public float Near;
    public float Far;
    public bool Orthographic;

    /// <summary>Half the view's height in metres, for orthographic cameras.</summary>
    public float OrthographicSize;

    public static CameraView LookingAt(Vector3 position, Vector3 target, float fieldOfViewDegrees = 60f)
    {
        var forward = Vector3.Normalize(target - position);
        return new CameraView
        {
            Position = position,
            Rotation = LookRotation(forward),
            FieldOfViewDegrees = fieldOfViewDegrees,
            Near = 0.1f,
            Far = 1000f,
        };
    }

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public readonly Camera3D ToRaylib() => new()
    {
        Position = RaylibSpace.Point(Position),
        Target = RaylibSpace.Point(Position + Forward),
        Up = RaylibSpace.Direction(Up),
        FovY = Orthographic ? OrthographicSize * 2f : FieldOfViewDegrees,
        Projection = Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
    };

    /// <summary>The engine's left-handed look rotation (+Z toward <paramref name="forward"/>, +Y as close to up as it can be).</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
