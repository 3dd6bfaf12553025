using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Every raylib-level draw of one frame, in order, as the renderers issued it: the frame-cost
/// harness replays it in a bare loop to price the engine's own work on the game's real scenes.
/// Filled only when asked for; a normal frame records nothing.
/// </summary>
internal sealed class DrawRecording
{
    public List<DrawOp> Ops { get; } = [];

    public void Add(in DrawOp op) => Ops.Add(op);
}

internal enum DrawOpKind
{
    Clear,
    DepthClear,
    Sky,
    Begin3D,
    /// <summary>One cell of merged static geometry, with the mask of the pass's point lights it was lit by.</summary>
    StaticChunk,
    Mesh,
    Instanced,
    /// <summary>What was drawn so far handed to the driver (see <see cref="DriverFlush"/>).</summary>
    Flush,
    End3D,
    UiRect,
    UiRadial,
    UiText,
    UiTexture,
}

/// <summary>One recorded draw; only the fields its kind needs are set.</summary>
internal struct DrawOp
{
    public DrawOpKind Kind;
    public CameraView View;
    public LightingFrame Lighting;
    public bool ShadowMap;
    public Color Color;
    public Color Color2;
    public Mesh Mesh;
    public Matrix4x4 Model;
    public Matrix4x4[]? Models;
    public float Glow;
    public int PointLights;
    public bool Fog;
    public Rectangle Rect;
    public Rectangle Source;
    public Texture2D Texture;
    public Font Font;
    public int[]? Codepoints;
    public Vector2 Position;
    public float Size;
    public float Spacing;
    public float StartDegrees;
    public float EndDegrees;
}
