using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The look of each shot: a tracer streaking from the muzzle to where it struck, a spent casing thrown
/// out to the right, a puff of dust where it hits scenery, and the counts of hits and kills the screen's
/// hit marker and kill notice follow. Pools built once; nothing is made per shot.
/// </summary>
public partial class WeaponEffects
{
    private const int TracerPoolSize = 6;
    private const float TracerSpeed = 260f;

    private readonly TracerShot[] _tracers = new TracerShot[TracerPoolSize];
    private int _nextTracer;
    private ParticleEmitter? _casings;
    private ParticleEmitter? _puffs;
    private bool _shotPartsBuilt;

    /// <summary>Shots that struck an enemy since start.</summary>
    public int HitCount { get; private set; }

    /// <summary>Enemies this soldier's shots killed since start.</summary>
    public int KillCount { get; private set; }

    public int TracerCount { get; private set; }

    public void ConfirmHit(bool killed)
    {
        HitCount++;
        if (killed)
        {
            KillCount++;
        }
    }

    /// <summary>A tracer from the muzzle toward <paramref name="end"/>.</summary>
    public void Tracer(Vector3 end)
    {
        BuildShotParts();
        if (Muzzle is null)
        {
            return;
        }

        var tracer = _tracers[_nextTracer];
        _nextTracer = (_nextTracer + 1) % TracerPoolSize;
        tracer.From = Muzzle.Position;
        tracer.To = end;
        tracer.Travelled = 0f;
        tracer.Length = Vector3.Distance(tracer.From, end);
        tracer.Root.Transform.Position = tracer.From;
        tracer.Root.SetActive(tracer.Length > 0.5f);
        TracerCount++;
    }

    /// <summary>A spent case flicked out of the ejection port.</summary>
    public void EjectCasing()
    {
        BuildShotParts();
        if (_casings is null || Muzzle is null)
        {
            return;
        }

        _casings.Transform.Position = Muzzle.Position - (Muzzle.Forward * 0.55f) + (Muzzle.Right * 0.05f);
        _casings.Direction = Vector3.Normalize(Muzzle.Right + (Muzzle.Up * 0.8f) - (Muzzle.Forward * 0.3f));
        _casings.Emit(1);
    }

    /// <summary>Dust kicked up where a shot struck scenery.</summary>
    public void ImpactPuff(Vector3 point, Vector3 normal)
    {
        BuildShotParts();
        if (_puffs is null)
        {
            return;
        }

        _puffs.Transform.Position = point + (normal * 0.05f);
        _puffs.Direction = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
        _puffs.Emit(6);
    }

    /// <summary>Moves each live tracer along its line; every frame, from the effects' update.</summary>
    private void AdvanceTracers(float dt)
    {
        for (var i = 0; i < _tracers.Length; i++)
        {
            var tracer = _tracers[i];
            if (tracer is null || !tracer.Root.ActiveSelf)
            {
                continue;
            }

            tracer.Travelled += TracerSpeed * dt;
            if (tracer.Travelled >= tracer.Length)
            {
                tracer.Root.SetActive(false);
                continue;
            }

            tracer.Root.Transform.Position = Vector3.Lerp(tracer.From, tracer.To, tracer.Travelled / tracer.Length);
        }
    }

    private void BuildShotParts()
    {
        if (_shotPartsBuilt)
        {
            return;
        }

        _shotPartsBuilt = true;
        var scene = GameObject.Scene;
        for (var i = 0; i < TracerPoolSize; i++)
        {
            var root = scene.CreateObject($"Tracer {i}");
            var glow = root.AddComponent<Billboard>();
            glow.Size = new Vector2(0.07f, 0.07f);
            glow.Color = new Vector4(1f, 0.9f, 0.55f, 1f);
            root.SetActive(false);
            _tracers[i] = new TracerShot(root);
        }

        _casings = Emitter(scene, "Casings", 24, new Vector4(0.85f, 0.65f, 0.25f, 1f), new Vector4(0.6f, 0.45f, 0.2f, 1f), 0.035f, 1.5f, 2.8f, 0.7f, gravity: 1.6f, additive: false);
        _puffs = Emitter(scene, "Impact Puffs", 48, new Vector4(0.75f, 0.7f, 0.6f, 0.8f), new Vector4(0.6f, 0.58f, 0.52f, 0f), 0.12f, 0.5f, 1.8f, 0.5f, gravity: 0.1f, additive: false);
        _puffs.EndSize = 0.45f;
        _puffs.SpreadDegrees = 35f;
        _casings.SpreadDegrees = 15f;
    }

    private static ParticleEmitter Emitter(Engine.Scenes.Scene scene, string name, int max, Vector4 start, Vector4 end, float size, float minSpeed, float maxSpeed, float life, float gravity, bool additive)
    {
        var emitter = scene.CreateObject(name).AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.MaxParticles = max;
        emitter.BurstCount = 0;
        emitter.StartColor = start;
        emitter.EndColor = end;
        emitter.StartSize = size;
        emitter.EndSize = size;
        emitter.MinSpeed = minSpeed;
        emitter.MaxSpeed = maxSpeed;
        emitter.MinLifetimeSeconds = life * 0.7f;
        emitter.MaxLifetimeSeconds = life;
        emitter.GravityModifier = gravity;
        emitter.Additive = additive;
        return emitter;
    }

    private sealed class TracerShot(GameObject root)
    {
        public GameObject Root { get; } = root;

        public Vector3 From { get; set; }

        public Vector3 To { get; set; }

        public float Travelled { get; set; }

        public float Length { get; set; }
    }
}
