using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// What is left of a destroyed aircraft or gun: its blackened model, smoking. An aircraft's wreck
/// tumbles down and bursts on the ground; a gun's smoulders where it stood. A prop: it never reports.
/// </summary>
public class Wreck : Component
{
    public Vector3 Velocity;
    public bool Grounded;
    public float SpinDegreesPerSecond = 90f;

    private AirTerrain? _terrain;

    /// <summary>Moves <paramref name="model"/> out of its dying object into a new wreck.</summary>
    public static Wreck From(GameObject model, Vector3 velocity, bool grounded, ParticleEmitter? smoke)
    {
        var scene = model.Scene;
        var root = scene.CreateObject("Wreck");
        root.Transform.SetPositionAndRotation(model.Transform.Position, model.Transform.Rotation);
        model.Transform.SetParent(root.Transform, worldPositionStays: true);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            var albedo = renderer.Material.Albedo;
            renderer.Material = renderer.Material with { Albedo = new Vector4(albedo.X * 0.3f, albedo.Y * 0.28f, albedo.Z * 0.26f, albedo.W), EmissiveStrength = 0f };
        }

        if (smoke is not null)
        {
            smoke.RatePerSecond = MathF.Max(smoke.RatePerSecond, 30f);
            smoke.Play();
        }

        var wreck = root.Add(new Wreck { Velocity = velocity, Grounded = grounded });
        Destroy(root, grounded ? 12f : 20f);
        return wreck;
    }

    protected override void Start() => _terrain = AirWorld.Of(Host).Terrain;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Grounded || dt <= 0f)
        {
            return;
        }

        Velocity += new Vector3(0f, -9.81f * dt, 0f);
        Velocity *= 1f - MathF.Min(1f, 0.15f * dt);
        Transform.Position += Velocity * dt;
        Transform.Rotate(Vector3.UnitZ, SpinDegreesPerSecond * dt, Space.Self);
        if (_terrain is not null && Transform.Position.Y <= _terrain.HeightAt(Transform.Position))
        {
            AirEffects.Of(GameObject.Scene)?.Explosion(Transform.Position, 0.8f);
            Grounded = true;
            Destroy(GameObject, 6f);
        }
    }
}
