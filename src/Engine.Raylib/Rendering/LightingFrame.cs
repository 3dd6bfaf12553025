using System.Numerics;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>The lights and fog of one frame, in raylib space, with colours as linear 0-1 RGB already multiplied by intensity.</summary>
internal struct LightingFrame
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientColor;
    public Vector3 FogColor;

    /// <summary>Linear fog starts at X and is full at Y metres from the camera; Y ≤ X turns it off.</summary>
    public Vector2 FogRange;

    /// <summary>Above 0, exponential fog of this density replaces the linear range.</summary>
    public float FogDensity;

    /// <summary>A point-light mask with every light of the frame in it.</summary>
    public const int AllPoints = -1;

    public PointLights Points;
    public int PointCount;

    public static LightingFrame Default => new()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)),
        SunColor = new Vector3(1f, 0.96f, 0.88f),
        AmbientColor = new Vector3(0.32f, 0.36f, 0.42f),
        FogColor = new Vector3(0.62f, 0.72f, 0.82f),
        FogRange = new Vector2(60f, 260f),
    };

    public void AddPoint(Vector3 position, Vector3 color, float range)
    {
        if (PointCount >= ShaderSources.MaxPointLights || range <= 0f)
        {
            return;
        }

        Points.Positions[PointCount] = position;
        Points.Colors[PointCount] = color;
        Points.Ranges[PointCount] = range;
        PointCount++;
    }

    [System.Runtime.CompilerServices.InlineArray(ShaderSources.MaxPointLights)]
    internal struct Vector3Array
    {
        private Vector3 _element;
    }

    [System.Runtime.CompilerServices.InlineArray(ShaderSources.MaxPointLights)]
    internal struct FloatArray
    {
        private float _element;
    }

    internal struct PointLights
    {
        public Vector3Array Positions;
        public Vector3Array Colors;
        public FloatArray Ranges;
    }
}
