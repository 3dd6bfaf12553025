using PerlinNoise = FrontlineDelta.Engine.Mathematics.Noise;

namespace FrontlineDelta.Game.Actors;

/// <summary>A wandering noise source for camera wobble: a point that drifts diagonally through Perlin noise.</summary>
public sealed class Noise
{
    private float _seedX;
    private float _seedY;
    private readonly float speed;

    public Noise(float speed)
        : this(speed, Random.Shared)
    {
    }

    /// <summary>With a chosen random source, so runs can repeat.</summary>
    public Noise(float speed, Random random)
    {
        this.speed = speed;
        _seedX = (float)random.NextDouble();
        _seedY = (float)random.NextDouble();
    }

    /// <summary>Advances by one frame of <paramref name="deltaTime"/> seconds; about −1 … 1.</summary>
    public float Next(float deltaTime)
    {
        _seedX += speed * deltaTime;
        _seedY += speed * deltaTime;
        return (2f * PerlinNoise.Perlin(_seedX, _seedY)) - 1f;
    }
}
