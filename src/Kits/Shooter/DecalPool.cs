using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Bullet holes: a fixed ring of small dark quads, built once. Each new hole takes the oldest quad, so
/// sustained fire never creates objects.
/// </summary>
public class DecalPool : Component
{
    public int Capacity = 48;
    public float Size = 0.12f;

    private GameObject[] _decals = [];
    private int _next;

    public int PlacedCount { get; private set; }

    /// <summary>Shows a hole at <paramref name="point"/> on a surface facing <paramref name="normal"/>.</summary>
    public void Place(Vector3 point, Vector3 normal)
    {
        Build();
        if (_decals.Length == 0 || normal.LengthSquared() < 1e-6f)
        {
            return;
        }

        var decal = _decals[_next];
        _next = (_next + 1) % _decals.Length;
        decal.Transform.SetPositionAndRotation(point + (normal * 0.01f), Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(normal)));
        decal.SetActive(true);
        PlacedCount++;
    }

    protected override void Start() => Build();

    private void Build()
    {
        if (_decals.Length > 0 || Capacity <= 0)
        {
            return;
        }

        var root = GameObject.Scene.CreateObject("Decals");
        _decals = new GameObject[Capacity];
        for (var i = 0; i < Capacity; i++)
        {
            var decal = GameObject.Scene.CreateObject("Bullet Hole", root);
            var renderer = decal.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Plane;
            renderer.Size = new Vector3(Size, 1f, Size);
            renderer.Material = Material.Rgb(0.05f, 0.05f, 0.05f);
            renderer.CastShadows = false;
            decal.SetActive(false);
            _decals[i] = decal;
        }
    }
}
