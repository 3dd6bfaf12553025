using System.Numerics;

namespace FrontlineDelta.Kits.Air;

/// <summary>The ground the aircraft fly over: flat at 0 with cone-shaped hills; aircraft that touch it crash.</summary>
public sealed class AirTerrain
{
    private readonly List<Hill> _hills = [];

    public IReadOnlyList<Hill> Hills => _hills;

    public void Add(Hill hill) => _hills.Add(hill);

    public void Clear() => _hills.Clear();

    /// <summary>Ground height under a point, metres.</summary>
    public float HeightAt(float x, float z)
    {
        var height = 0f;
        for (var i = 0; i < _hills.Count; i++)
        {
            var hill = _hills[i];
            var distance = Vector2.Distance(new Vector2(x, z), new Vector2(hill.Centre.X, hill.Centre.Y));
            if (distance < hill.Radius)
            {
                height = MathF.Max(height, hill.Height * (1f - (distance / hill.Radius)));
            }
        }

        return height;
    }

    public float HeightAt(Vector3 point) => HeightAt(point.X, point.Z);
}

/// <summary>A cone of ground: centre on the ground plane (x, z), base radius and peak height in metres.</summary>
public readonly record struct Hill(Vector2 Centre, float Radius, float Height);
