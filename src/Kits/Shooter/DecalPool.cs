using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Bullet holes: a fixed ring of small dark quads, built once. Each new hole takes the oldest quad, so
/// sustained fire never creates objects. A hole is parented to what it was shot into, so it moves with
/// it; a hole lost with its object is made again when its turn comes.
/// </summary>
public class DecalPool : Component
{
    public int Capacity = 48;
    public float Size = 0.12f;

    private GameObject[] _decals = [];
    private GameObject? _root;
    private int _next;

    public int PlacedCount { get; private set; }

    /// <summary>The object the idle holes live under.</summary>
    public GameObject? Holder => _root;

    /// <summary>Shows a hole at <paramref name="point"/> on a surface facing <paramref name="normal"/>, riding on <paramref name="surface"/> when given.</summary>
    public void Place(Vector3 point, Vector3 normal, Transform? surface = null)
    {
        Build();
        if (_decals.Length == 0 || _root is null || normal.LengthSquared() < 1e-6f)
        {
            return;
        }

        var index = _next;
        _next = (_next + 1) % _decals.Length;
        if (_decals[index].IsDestroyed)
        {
            _decals[index] = CreateDecal(_root);
        }

        var decal = _decals[index];
        var parent = surface is { GameObject.IsDestroyed: false } ? surface : _root.Transform;
        decal.Transform.SetParent(parent, worldPositionStays: true);
        decal.Transform.SetPositionAndRotation(point + (normal * 0.01f), Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(normal)));
        decal.SetActive(true);
        PlacedCount++;
    }

    /// <summary>Takes a hole back: under the holder again, hidden.</summary>
    public void Return(BulletHoleDecal decal)
    {
        if (_root is not null && !decal.IsDestroyed)
        {
            decal.Transform.SetParent(_root.Transform, worldPositionStays: false);
        }

        decal.GameObject.SetActive(false);
    }

    protected override void Start() => Build();

    private void Build()
    {
        if (_decals.Length > 0 || Capacity <= 0)
        {
            return;
        }

        _root = GameObject.Scene.CreateObject("Decals");
        _decals = new GameObject[Capacity];
        for (var i = 0; i < Capacity; i++)
        {
            _decals[i] = CreateDecal(_root);
        }
    }

    private GameObject CreateDecal(GameObject root)
    {
        var decal = GameObject.Scene.CreateObject("Bullet Hole", root);
        var renderer = decal.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Plane;
        renderer.Size = new Vector3(Size, 1f, Size);
        renderer.Material = Material.Rgb(0.05f, 0.05f, 0.05f);
        renderer.CastShadows = false;
        decal.AddComponent<BulletHoleDecal>().Pool = this;
        decal.SetActive(false);
        return decal;
    }
}
