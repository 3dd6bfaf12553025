using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>What a pass can see, for picking static cells: the camera's frustum and its eye, in raylib space.</summary>
internal readonly struct ViewCells
{
    private readonly ViewFrustum _frustum;
    private readonly bool _cull;

    public ViewCells(in ViewFrustum frustum, Vector3 eye)
    {
        _frustum = frustum;
        _cull = true;
        Eye = eye;
    }

    public Vector3 Eye { get; }

    /// <summary>No culling: every cell is drawn (a pass with no camera frustum to hand).</summary>
    public static ViewCells Everything(Vector3 eye) => new(eye);

    /// <summary>False only when a sphere round a raylib-space point is surely out of view.</summary>
    public bool Sees(Vector3 centre, float radius) => !_cull || _frustum.Intersects(RaylibSpace.Point(centre), radius); // the mirror is its own inverse

    private ViewCells(Vector3 eye)
    {
        _frustum = default;
        _cull = false;
        Eye = eye;
    }
}
