using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// One moving mesh to draw this frame. <see cref="World"/> already includes the renderer's size, so the
/// backend draws the shared <see cref="Mesh"/> geometry with it. Compare <see cref="ChangeStamp"/> with
/// the previous frame's to skip converting an unchanged matrix.
/// </summary>
public readonly record struct MeshDraw(
    MeshRenderer Renderer,
    MeshDescriptor Mesh,
    Material Material,
    Matrix4x4 World,
    int ChangeStamp,
    bool CastShadows,
    int Layer);
