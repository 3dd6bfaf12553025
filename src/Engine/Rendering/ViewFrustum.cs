using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>A camera's view pyramid, with its trigonometry worked out once per frame rather than per object.</summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly float _near;
    private readonly float _far;
    private readonly float _sinX;
    private readonly float _cosX;
    private readonly float _sinY;
    private readonly float _cosY;

    public ViewFrustum(Matrix4x4 worldToCamera, float verticalFovDegrees, float aspect, float near, float far)
    {
        _worldToCamera = worldToCamera;
        _near = near;
        _far = far;
        var halfY = verticalFovDegrees * 0.5f * (MathF.PI / 180f);
        var halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        (_sinX, _cosX) = MathF.SinCos(halfX);
        (_sinY, _cosY) = MathF.SinCos(halfY);
    }

    /// <summary>False only when the sphere is surely outside; spheres near corners may pass, which is safe.</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, _worldToCamera);
        if (p.Z + radius < _near || p.Z - radius > _far)
        {
            return false;
        }

        // Distance outside each side plane of the pyramid.
        return (MathF.Abs(p.X) * _cosX) - (p.Z * _sinX) <= radius
            && (MathF.Abs(p.Y) * _cosY) - (p.Z * _sinY) <= radius;
    }
}
